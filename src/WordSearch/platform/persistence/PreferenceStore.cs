using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace quendal.wordsearch.platform.persistence;

/// <summary>The player's choices and scores between runs: integer and string values under string keys, kept
/// in prefs.json in the data folder as one JSON object (integers as numbers, strings as strings). The two kinds
/// are distinct: GetInt on a key that holds a string gives the default, and so does GetString on an integer.
/// Booleans are the integers 1 and 0.
///
/// Changes are held in memory and written by <see cref="Save"/>, which writes only when something changed.
/// The host calls it at the end of every frame and when the app is paused or quits, so a change reaches the
/// disk within the frame that made it. A write is atomic and flushed to the disk, about 0.5 ms on a fast disk
/// and far more on a slow one; writing through on every Set would pay that once per key in the frame in which
/// a level ends and several keys change together, where this pays it once.
///
/// What the file holds is never lost to damage elsewhere in it: a value of another kind (a decimal, a
/// boolean, null, a list or an object however deep) or a string that is no text (a lone surrogate escape)
/// costs only its own key, which reads as its default, and a copy of the file is kept aside. A file that is not a JSON object, is not a regular file or is larger than any real one is moved
/// aside (the last five are kept) and the store starts empty. A file that merely cannot be opened now (its
/// permissions, another program's lock) is left exactly as it is: the store starts empty for this run and
/// writes nothing. Each of these is one log line.</summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string BadFileSuffix = AtomicFile.BadFileSuffix;

    /// <summary>A real file holds a few dozen keys, a few kilobytes.</summary>
    public const long SizeLimit = AtomicFile.DefaultLimit;

    // each value is an int (boxed) or a string
    readonly Dictionary<string, object> entries = new(StringComparer.Ordinal);
    readonly string folder;
    readonly RepeatedWrite writes;
    // the bytes of the file as it stands, so that a save of the same entries writes nothing
    byte[] onDisk = [];

    public PreferenceStore(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        folder = Path.GetFullPath(dataFolder);
        filePath = Path.Combine(folder, FileName);
        writes = new RepeatedWrite(filePath);
        Load();
    }

    public string filePath { get; }

    /// <summary>True while a change has not been written yet (also after a write that failed).</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Why the file could not be read at start, when it could not: the store then uses the defaults
    /// and never writes over the file in this run. Null when the file was read (or there was none).</summary>
    public string? unreadable { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.TryGetValue(key, out object? value) && value is int i ? i : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.TryGetValue(key, out object? value) && value is string s ? s : defaultValue;
    }

    /// <summary>Any integer but 0 reads as true.</summary>
    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) != 0;

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>A null value is stored as "".</summary>
    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.Remove(key)) HasUnsavedChanges = true;
    }

    /// <summary>Writes the store if it changed since the last write, unless the file could not be read at
    /// start. A failed write (a full or read-only disk) is logged once, keeps the changes in memory and is
    /// tried again by the next call; it never throws.</summary>
    public void Save()
    {
        if (!HasUnsavedChanges || unreadable != null) return;
        byte[] json = ToJson();
        if (json.AsSpan().SequenceEqual(onDisk) && File.Exists(filePath))
        {
            HasUnsavedChanges = false; // changed and changed back
            return;
        }
        writes.Try(() =>
            {
                Directory.CreateDirectory(folder);
                AtomicFile.WriteAllBytes(filePath, json);
                onDisk = json;
                HasUnsavedChanges = false;
            },
            $"Preferences file {filePath} written again",
            problem => $"Preferences file {filePath} could not be written: {problem}; the changes are kept and tried again");
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out object? old) && old.Equals(value)) return;
        entries[key] = value;
        HasUnsavedChanges = true;
    }

    /// <summary>Keys in ordinal order, so the same store always gives the same file.</summary>
    internal byte[] ToJson()
    {
        var file = new JsonObject();
        foreach (string key in entries.Keys.Order(StringComparer.Ordinal))
            file[key] = entries[key] is int i ? JsonValue.Create(i) : JsonValue.Create((string)entries[key]);
        return CompactJsonWriter.ToUtf8(file);
    }

    void Load()
    {
        FileRead read = AtomicFile.Read(filePath, SizeLimit);
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return;
            case FileReadStatus.Unreadable:
                unreadable = read.Problem;
                Debug.LogWarning($"Preferences file {filePath} cannot be read now: {read.Problem}; it is left as it is, and the defaults are used for this run without writing over it");
                return;
            case FileReadStatus.Unusable:
                SetAside(read.Problem);
                return;
        }
        var refused = new List<string>();
        try
        {
            ReadMembers(read.Bytes, refused);
        }
        catch (JsonException e)
        {
            entries.Clear();
            SetAside($"not valid JSON, {JsonParseException.From(e).Message}");
            return;
        }
        catch (TopLevelNotAnObject e)
        {
            entries.Clear();
            SetAside($"the top level is {e.Message}, not an object");
            return;
        }
        onDisk = read.Bytes;
        if (refused.Count == 0) return;
        string kept = AtomicFile.CopyAside(filePath, read.Bytes);
        Debug.LogWarning($"Preferences file {filePath} has values that are not integers or strings ({string.Join(", ", refused)}); those keys read as their defaults, the others are kept; {kept}");
    }

    sealed class TopLevelNotAnObject(string what) : Exception(what);

    /// <summary>Reads the members of the top-level object token by token, so that a value the store cannot
    /// hold costs only its own key: a number that is no integer, a boolean, null, a list or an object (however
    /// deeply nested: it is stepped over, never built), and a string that is no text (a lone half of a surrogate
    /// pair, bytes that are not UTF-8). Only a file that is not JSON at all, or not an object, is lost.</summary>
    void ReadMembers(byte[] bytes, List<string> refused)
    {
        // the reader keeps its depth in a bit stack, not on the call stack: any depth the size limit allows is safe
        var reader = new Utf8JsonReader(ForgivingJsonReader.WithoutByteOrderMark(bytes).Span, new JsonReaderOptions { MaxDepth = int.MaxValue });
        if (!reader.Read()) throw new TopLevelNotAnObject("empty");
        if (reader.TokenType == JsonTokenType.Number) throw new TopLevelNotAnObject($"the number {Encoding.UTF8.GetString(reader.ValueSpan)}");
        if (reader.TokenType != JsonTokenType.StartObject) throw new TopLevelNotAnObject(Describe(reader.TokenType));
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? key = Text(ref reader);
            reader.Read();
            object? value = reader.TokenType switch
            {
                JsonTokenType.String => Text(ref reader),
                JsonTokenType.Number when int.TryParse(reader.ValueSpan, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i) => i,
                _ => null,
            };
            string what = reader.TokenType switch
            {
                JsonTokenType.String => "a string that is not text",
                JsonTokenType.Number => $"the number {Encoding.UTF8.GetString(reader.ValueSpan)}",
                var token => Describe(token),
            };
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
            if (key == null)
            {
                refused.Add("a key that is not text");
                continue;
            }
            if (value != null) entries[key] = value;
            else
            {
                entries.Remove(key); // a repeated key that ends on a bad value reads as its default too
                refused.Add($"\"{key}\" is {what}");
            }
        }
        // the end of the object, and nothing after it
        while (reader.Read()) { }
    }

    /// <summary>The token's string, or null when it is not text.</summary>
    static string? Text(ref Utf8JsonReader reader)
    {
        try
        {
            string text = reader.GetString()!;
            return HasLoneSurrogate(text) ? null : text;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    static bool HasLoneSurrogate(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return true;
        }
        return false;
    }

    static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.Number => "a number",
        JsonTokenType.String => "a string",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        _ => "null",
    };

    /// <summary>Starts empty and keeps the unusable file for a look later; the one log line says what
    /// happened to it.</summary>
    void SetAside(string problem)
    {
        entries.Clear();
        string kept = AtomicFile.SetAside(filePath);
        Debug.LogWarning($"Preferences file {filePath} is unusable: {problem}; {kept}; using the defaults");
    }
}
