using System.Globalization;

namespace quendal.wordsearch.tests.Persistence;

/// <summary>Runs a test body under another current culture (one with a decimal comma, say) and restores it.</summary>
public sealed class CultureScope : IDisposable
{
    readonly CultureInfo saved = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = saved;
}
