/*
 * Checks the promo rotation that HouseAdPromos gives for a language: four game modes first, then
 * one entry per topic, with an index past the end wrapping to the start. The content is loaded
 * once and shared by the three language runs, which walk the entries through Count and At and
 * compare them with the language's own labels and topics.
 */
using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.tests.support;

namespace quendal.wordsearch.tests.Ads;

public class HouseAdPromosTests
{
    static readonly ContentLibrary content = ContentLibrary.Load(RepoPaths.contentFolder);

    [Theory]
    [InlineData("English", "en-US")]
    [InlineData("German", "de-DE")]
    [InlineData("Spanish", "es-ES")]
    public void The_rotation_shows_the_four_modes_by_their_labels_then_every_topic_with_some_of_its_words_and_wraps(string name, string culture)
    {
        using var _ = new CultureScope();
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        var language = content.Language(name)!;
        int count = HouseAdPromos.Count(language);

        var titles = Enumerable.Range(0, count).Select(i => HouseAdPromos.At(language, i).title);

        Assert.Equal(
            [language.topics_classic, language.topics_brain, language.topics_marathon, language.topics_timer, .. language.gameTopics.Select(t => t.topicName)],
            titles);
        var topic = language.gameTopics[0];
        // The modes take indexes 0 to 3, so 4 is the first topic.
        var first = HouseAdPromos.At(language, 4);
        Assert.Equal((topic.topicIcon, topic.topicColor), (first.icon, first.accent));
        // Upper-casing depends on the culture set above, so the expected word is raised with that
        // same culture.
        Assert.StartsWith(topic.levels[0].levelData[0].ToUpper(CultureInfo.CurrentCulture), first.line);
        // One past a full round: index count + 1 must give entry 1 again.
        Assert.Equal(HouseAdPromos.At(language, 1), HouseAdPromos.At(language, count + 1));
        // each offers what it shows: the modes in the selector's order, then each topic by its place
        Assert.Equal(
            [(WSLevel.gameModes.classic, null), (WSLevel.gameModes.brain, null), (WSLevel.gameModes.marathon, null), (WSLevel.gameModes.blitz, null),
                .. language.gameTopics.Select((_, i) => ((WSLevel.gameModes?)null, (int?)i))],
            Enumerable.Range(0, count).Select(i => (HouseAdPromos.At(language, i).mode, HouseAdPromos.At(language, i).topicIndex)));
    }
}
