using quendal.wordsearch.content;
using quendal.wordsearch.daily;
using quendal.wordsearch.generation;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Daily;

/// <summary>The daily puzzle of a date as every player has it, written out: an update that changes how a date
/// is turned into a board would give players of two versions different boards on the same day.</summary>
public class DailyBoardPinTests
{
    public static TheoryData<string, string, string, int> Seeds => new()
    {
        { "2026-12-25", "English", "words", 1189775448 },
        { "2026-12-25", "English", "board", -539676235 },
        { "2027-01-04", "German", "board", 739958039 },
        { "2028-02-29", "Spanish", "words", -1650552495 },
    };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_date_and_language_give_the_same_seed_in_every_version(string date, string language, string part, int seed) =>
        Assert.Equal(seed, DailyPuzzle.Seed(DateOnly.Parse(date, System.Globalization.CultureInfo.InvariantCulture), language, part));

    /// <summary>A language of two topics of the test's own, so that editing the game's word lists moves no pin.</summary>
    static WSGameLanguage Fixture() => new()
    {
        languageName = "English",
        daily_title = "Daily",
        gameTopics =
        [
            new WSTopic { topicName = "Farm", levels = [new WSLevel { levelName = "1", levelData = ["cow", "horse", "sheep", "goat", "hen", "duck", "pig", "lamb", "calf", "mule", "goose", "donkey"] }] },
            new WSTopic { topicName = "Sea", levels = [new WSLevel { levelName = "1", levelData = ["whale", "shark", "crab", "squid", "eel", "cod", "seal", "coral", "wave", "shell", "tide", "reef"] }] },
        ],
    };

    /// <summary>The daily of a date on the fixture: its topic, its words, and its board's rows, top row first.</summary>
    static string[] Daily(string date)
    {
        var day = DateOnly.Parse(date, System.Globalization.CultureInfo.InvariantCulture);
        var language = Fixture();
        var topic = DailyPuzzle.TopicFor(day, language)!;
        var alphabet = Alphabet.ForLanguage("English");
        var dictionary = new WordDictionary(alphabet);
        foreach (string word in topic.levels[0].levelData) dictionary.Add(alphabet.CreateWord(word));
        var grid = new LetterGrid(DailyBoardPrinter.width, DailyBoardPrinter.height);
        var placed = new BoardMaker(DailyPuzzle.BoardRandom(day, "English")).Make(grid, dictionary.words, DailyPuzzle.mode, alphabet, []);
        return [$"{topic.topicDescription} / {topic.levels[0].levelName}", string.Join(' ', placed.Select(w => w.text).Order(StringComparer.Ordinal)),
            .. DailyBoardPrinter.Rows(grid)];
    }

    public static TheoryData<string, string[]> Boards => new()
    {
        { "2026-12-25", ["Sea / Daily 2026-12-25", "cod coral crab eel reef seal shark shell squid tide wave whale", "b t f i w m l b b z n", "n o e w n n d a a c x", "r b d c o e m o r y d", "e b i w j s c a c o q", "v r t t h g m h r e c", "a r e e f l f r d s o", "w l l q x l x s a v m", "w l j w i h q d z l j", "h a e h x u f q g t b", "a e i x i m g h s m l", "l s a d z d k r a h s", "e y d z a n d v k q y"] },
        { "2028-02-29", ["Sea / Daily 2028-02-29", "cod coral crab eel reef seal shark shell squid tide wave whale", "p v v o w d i u q s a", "q v j c h e m e h c i", "n e o p a b b a r c v", "z n e o l a r o c o o", "o c u l e k y o t x q", "l s w q a x f l z r j", "m l q d n e g l n e m", "q c i n n y s e n e d", "s o a t l k o h w f b", "u d j y i c m s a w u", "z h n f b d h t v c j", "u i e s v b e l e m x"] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_board_of_a_date_stays_what_players_had(string date, string[] expected) => Assert.Equal(expected, Daily(date));
}
