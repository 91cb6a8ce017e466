using System.Text.Json;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.platform.services;

/// <summary>services.json in the data folder: the local game services' record, replaced atomically on every
/// write. A file that is not JSON, not the record's shape at the top, not a regular file or larger than
/// <see cref="SizeLimit"/> is moved aside under a time-stamped name (the last five are kept), reported in one
/// log line, and the services start from an empty record. A bad entry inside costs only itself: the rest is
/// kept, the log names what was left out, and a copy of the file as it was is kept aside. A file that merely
/// cannot be opened now is left as it is, and nothing is written over it in this run.</summary>
sealed class ServicesFile
{
    public const string FileName = "services.json";
    public const string BadFileSuffix = AtomicFile.BadFileSuffix;

    /// <summary>A player takes about half a kilobyte: room for a hundred thousand of them.</summary>
    public const long SizeLimit = 64L << 20;

    readonly string folder;
    readonly string filePath;
    readonly RepeatedWrite writes;

    public ServicesFile(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        folder = Path.GetFullPath(dataFolder);
        filePath = Path.Combine(folder, FileName);
        writes = new RepeatedWrite(filePath);
    }

    /// <summary>Why the file could not be read at start, when it could not: nothing is written over it then.</summary>
    public string? unreadable { get; private set; }

    public ServicesRecord Load()
    {
        FileRead read = AtomicFile.Read(filePath, SizeLimit);
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return new ServicesRecord();
            case FileReadStatus.Unreadable:
                unreadable = read.Problem;
                Debug.LogWarning($"Game services file {filePath} cannot be read now: {read.Problem}; it is left as it is, and the services start with no players for this run without writing over it");
                return new ServicesRecord();
            case FileReadStatus.Unusable:
                SetAside(read.Problem);
                return new ServicesRecord();
        }
        var problems = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(ForgivingJsonReader.WithoutByteOrderMark(read.Bytes), ForgivingJsonReader.options);
            ServicesRecord record = ServicesRecord.FromJson(document.RootElement, problems);
            if (problems.Count > 0)
            {
                string kept = AtomicFile.CopyAside(filePath, read.Bytes);
                Debug.LogWarning($"Game services file {filePath} has entries that cannot be read, left out: {string.Join("; ", problems)}; the rest is kept; {kept}");
            }
            return record;
        }
        catch (JsonException e)
        {
            SetAside($"not valid JSON, {JsonParseException.From(e).Message}");
        }
        catch (InvalidOperationException e)
        {
            SetAside($"not valid JSON, the text is not UTF-8 ({e.Message})");
        }
        catch (FormatException e)
        {
            SetAside(e.Message);
        }
        return new ServicesRecord();
    }

    /// <summary>Returns false when the write failed (a full or read-only disk) or the file could not be read at
    /// start: the record stays in memory and the caller writes it again with its next change. Only the first
    /// failure of a run of them is logged.</summary>
    public bool Save(ServicesRecord record)
    {
        if (unreadable != null) return false;
        return writes.Try(() =>
            {
                Directory.CreateDirectory(folder);
                AtomicFile.WriteAllBytes(filePath, JsonSerializer.SerializeToUtf8Bytes(record, ServicesJsonContext.compact.ServicesRecord));
            },
            $"Game services file {filePath} written again",
            problem => $"Game services file {filePath} could not be written: {problem}; the scores are kept and written with the next change");
    }

    void SetAside(string problem)
    {
        string kept = AtomicFile.SetAside(filePath);
        Debug.LogWarning($"Game services file {filePath} is unusable: {problem}; {kept}; starting with no players");
    }
}
