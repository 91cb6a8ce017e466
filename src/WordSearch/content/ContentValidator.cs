/*
 * Checks a deserialized language or settings record and returns its faults as texts; an empty list
 * means that none was found. ContentLoader calls a Check right after parsing and raises one
 * exception holding the whole list, so the checks add a fault and go on instead of throwing. For a
 * language the labels come first, then each topic with its levels, and last the level names that
 * clash across topics. CheckLevels appends to the list its caller passes in, which keeps the
 * faults in file order up to the name clashes.
 */
using System.Globalization;
using System.Reflection;

namespace quendal.wordsearch.content;

/// <summary>Checks what the game relies on in an authored record and lists every fault found, each naming its
/// entry (such as "gameTopics[3].levels[1].levelData is empty").</summary>
static class ContentValidator
{
    // languageName and the labels, in declaration order (version is not read by the game).
    static readonly PropertyInfo[] labelFields = typeof(WSGameLanguage)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.PropertyType == typeof(string) && p.Name != nameof(WSGameLanguage.version))
        .OrderBy(p => p.MetadataToken)
        .ToArray();

    public static List<string> Check(WSGameLanguage language)
    {
        var faults = new List<string>();
        // The labels are found by reflection, so a public string property added to WSGameLanguage
        // becomes required in every language file without a change here.
        foreach (var field in labelFields)
            if (string.IsNullOrEmpty((string?)field.GetValue(language)))
                faults.Add($"{field.Name} is missing or empty");

        // An empty label was already reported by the loop above, so it is passed over here to
        // avoid a second fault.
        if (!string.IsNullOrEmpty(language.topics_level_of) && !FormatsTwoNumbers(language.topics_level_of))
            faults.Add($"topics_level_of \"{language.topics_level_of}\" must hold {{0}} and {{1}} and nothing else in braces");

        // The pattern fails for null as well as for an empty array, and the return keeps the loops
        // below from walking a null array.
        if (language.gameTopics is not { Length: > 0 })
        {
            faults.Add("gameTopics is missing or empty");
            return faults;
        }
        // Maps each topic name to the entry that first used it, so a duplicate can point back to
        // that entry. The comparison is ordinal: "Natur" and "natur" are two names.
        var topicNames = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int t = 0; t < language.gameTopics.Length; t++)
        {
            string at = $"gameTopics[{t}]";
            var topic = language.gameTopics[t];
            if (topic is null)
            {
                faults.Add($"{at} is null");
                continue;
            }
            if (string.IsNullOrEmpty(topic.topicName)) faults.Add($"{at}.topicName is missing or empty");
            else if (!topicNames.TryAdd(topic.topicName, at))
                faults.Add($"{at}.topicName \"{topic.topicName}\" is also the name of {topicNames[topic.topicName]}");
            // Counts text elements, not chars, because one visible glyph can take several chars;
            // an emoji stored as a surrogate pair has Length 2 but is one element.
            if (string.IsNullOrEmpty(topic.topicIcon) || new StringInfo(topic.topicIcon).LengthInTextElements != 1)
                faults.Add($"{at}.topicIcon must be one glyph, not \"{topic.topicIcon}\"");
            CheckLevels(topic, at, faults);
        }
        foreach (var (topic, level, firstTopic, firstLevel) in ContentRules.LevelNameClashes(language.gameTopics))
            faults.Add($"{Where(language, topic, level)}.levelName \"{level.levelName}\" is also the name of {Where(language, firstTopic, firstLevel)}");
        return faults;
    }

    static bool FormatsTwoNumbers(string label)
    {
        // Formatting alone would accept a label without placeholders, so both are looked for
        // first. The trial call then catches the rest: "Level {0} of {1}" gives "Level 4 of 6",
        // whereas an added {2} or a lone brace throws FormatException and yields false.
        if (!label.Contains("{0}", StringComparison.Ordinal) || !label.Contains("{1}", StringComparison.Ordinal)) return false;
        try
        {
            string.Format(CultureInfo.InvariantCulture, label, 4, 6);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>"gameTopics[1].levels[0]": where a level stands in the file.</summary>
    static string Where(WSGameLanguage language, WSTopic topic, WSLevel level) =>
        $"gameTopics[{Array.IndexOf(language.gameTopics, topic)}].levels[{Array.IndexOf(topic.levels, level)}]";

    static void CheckLevels(WSTopic topic, string at, List<string> faults)
    {
        if (topic.levels is not { Length: > 0 })
        {
            faults.Add($"{at}.levels is missing or empty");
            return;
        }
        for (int l = 0; l < topic.levels.Length; l++)
        {
            string lat = $"{at}.levels[{l}]";
            var level = topic.levels[l];
            if (level is null)
            {
                faults.Add($"{lat} is null");
                continue;
            }
            if (string.IsNullOrEmpty(level.levelName)) faults.Add($"{lat}.levelName is missing or empty");
            if (level.levelData is not { Length: > 0 })
            {
                faults.Add($"{lat}.levelData is empty");
                // Goes on to the next level, since levelData may be null here and the word loop
                // reads its Length.
                continue;
            }
            for (int w = 0; w < level.levelData.Length; w++)
                if (string.IsNullOrEmpty(level.levelData[w])) faults.Add($"{lat}.levelData[{w}] is empty");
        }
    }

    public static List<string> Check(WSSettings settings)
    {
        var faults = new List<string>();
        if (settings.lineColors is not { Length: > 0 }) faults.Add("lineColors is missing or empty");
        // The JSON serializer turns a number into an enum without checking that it is a member, so
        // a difficulty of 55 parses cleanly and is caught only here.
        if (!Enum.IsDefined(settings.difficulty)) faults.Add($"difficulty {(int)settings.difficulty} is not one of 50, 60, 70, 80");
        if (!Enum.IsDefined(settings.gameMode)) faults.Add($"gameMode {(int)settings.gameMode} is not one of 0, 1, 2, 3");
        if (!Enum.IsDefined(settings.drawLineType)) faults.Add($"drawLineType {(int)settings.drawLineType} is not 0 or 1");
        if (string.IsNullOrEmpty(settings.language)) faults.Add("language is missing or empty");
        return faults;
    }
}
