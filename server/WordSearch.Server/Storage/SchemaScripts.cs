using System.Reflection;

namespace quendal.wordsearch.server.Storage;

/// <summary>The schema as numbered SQL steps, one folder per engine (Storage/Schema/sqlite, .../postgres),
/// built into the server. A step's number is the digits its file name starts with; a database records the
/// steps it has in schema_version, and a start applies the ones it lacks, in order.</summary>
public static class SchemaScripts
{
    public sealed record Step(int Version, string Name, string Sql);

    public static IReadOnlyList<Step> For(string engine)
    {
        var assembly = typeof(SchemaScripts).Assembly;
        string prefix = $"schema/{engine}/";
        var steps = new List<Step>();
        foreach (string resource in assembly.GetManifestResourceNames())
        {
            string name = resource.Replace('\\', '/');
            if (!name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            string file = name[prefix.Length..];
            int digits = 0;
            while (digits < file.Length && char.IsAsciiDigit(file[digits])) digits++;
            if (digits == 0) throw new InvalidOperationException($"The schema step {file} does not start with its number.");
            steps.Add(new Step(int.Parse(file.AsSpan(0, digits), System.Globalization.CultureInfo.InvariantCulture), file, Read(assembly, resource)));
        }
        steps.Sort((a, b) => a.Version.CompareTo(b.Version));
        for (int i = 1; i < steps.Count; i++)
            if (steps[i].Version == steps[i - 1].Version) throw new InvalidOperationException($"Two schema steps have the number {steps[i].Version}.");
        return steps;
    }

    static string Read(Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
