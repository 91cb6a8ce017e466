using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.platform.services;

/// <summary>services.json in the data folder: the local game services' record, replaced atomically on every
/// write. A file that cannot be read or is not the record's shape is moved aside to services.json.bad (nothing
/// is lost), reported in one log line, and the services start from an empty record.</summary>
sealed class ServicesFile
{
    public const string FileName = "services.json";
    public const string BadFileSuffix = AtomicFile.BadFileSuffix;

    readonly string folder;
    readonly string filePath;
    bool writeFailing;

    public ServicesFile(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        folder = Path.GetFullPath(dataFolder);
        filePath = Path.Combine(folder, FileName);
    }

    public ServicesRecord Load()
    {
        if (!File.Exists(filePath)) return new ServicesRecord();
        string problem;
        try
        {
            return ServicesRecord.FromJson(JsonNode.Parse(AtomicFile.ReadAllText(filePath)));
        }
        catch (JsonParseException e)
        {
            problem = $"not valid JSON, {e.Message}";
        }
        catch (FormatException e)
        {
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"could not be read, {e.Message}";
        }
        SetAside(problem);
        return new ServicesRecord();
    }

    /// <summary>Returns false when the write failed (a full or read-only disk): the record stays in memory and the
    /// caller writes it again with its next change. Only the first failure of a run of them is logged.</summary>
    public bool Save(ServicesRecord record)
    {
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllText(filePath, JsonSerializer.ToJson(record));
            if (writeFailing) Debug.Log($"Game services file {filePath} written again");
            writeFailing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailing) Debug.Log($"Game services file {filePath} could not be written: {e.Message}; the scores are kept and written with the next change");
            writeFailing = true;
            return false;
        }
    }

    void SetAside(string problem)
    {
        string kept = AtomicFile.SetAside(filePath);
        Debug.Log($"Game services file {filePath} is unusable: {problem}; {kept}; starting with no players");
    }
}
