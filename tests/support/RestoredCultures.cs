using System.Globalization;

namespace quendal.wordsearch.tests.support;

/// <summary>Puts the thread's cultures back when a test that switched them (creating an alphabet does) ends.</summary>
sealed class CultureScope : IDisposable
{
    readonly CultureInfo culture = CultureInfo.CurrentCulture, uiCulture = CultureInfo.CurrentUICulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
    }
}
