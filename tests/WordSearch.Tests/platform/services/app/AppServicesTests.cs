/*
 * Checks the store page address, the version text, and that quitting and opening addresses go
 * through what the host passed in.
 */
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.tests.Services;

public class AppServicesTests
{
    [Fact]
    public void The_store_page_address_ends_with_the_package_identifier()
    {
        Assert.Equal("https://store.example/store/apps/details?id=com.quendal.wordsearch", AppServices.StorePageAddress("store.example"));
    }

    [Fact]
    public void The_version_is_a_plain_version_number_without_the_source_revision()
    {
        // TryParse takes only numbers parted by dots, so a suffix such as "+abc" would fail; the
        // value itself is the failure message.
        Assert.True(System.Version.TryParse(AppServices.Version, out _), AppServices.Version);
    }

    [Fact]
    public void Quit_asks_the_host_once_and_opening_goes_through_the_url_checks()
    {
        int quits = 0;
        var started = new List<System.Diagnostics.ProcessStartInfo>();
        // The opener gets a list's Add in place of a real launch, so no program starts and the
        // list shows what got through.
        var app = new AppServices(new UrlOpener(started.Add), () => quits++);

        Assert.False(app.OpenURL("file:///refused-by-the-app-services"));
        Assert.True(app.OpenURL("mailto:feedback@quendal.example"));
        app.Quit();
        app.Quit();

        Assert.Single(started);
        Assert.Equal(1, quits);
        Assert.True(app.QuitRequested);
    }
}
