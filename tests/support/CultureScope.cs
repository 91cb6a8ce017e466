using System.Globalization;

namespace quendal.wordsearch.tests.support;

/// <summary>Runs a test body under another current culture (one with a decimal comma, say), or only guards the
/// thread's cultures while the body switches them (making an alphabet does); both are put back at the end.</summary>
public sealed class CultureScope : IDisposable
{
    readonly CultureInfo culture = CultureInfo.CurrentCulture, uiCulture = CultureInfo.CurrentUICulture;

    public CultureScope()
    {
    }

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
    }
}
