/*
 * Follows the banner through loading, showing and hiding on a clock set by hand, and checks that
 * each change of state is reported once.
 */
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.tests.Services;

public class BannerTests
{
    [Fact]
    public void The_banner_appears_after_its_load_stays_and_comes_back_at_once_after_a_hide()
    {
        var fx = new AdsFixture(new AdTimings { BannerLoad = 1.5 });

        fx.ads.ShowBanner();
        fx.At(1.4);
        Assert.Equal(BannerState.Loading, fx.ads.BannerState);
        fx.ads.ShowBanner(); // a second request changes nothing
        fx.At(1.5);
        fx.At(10);
        fx.ads.HideBanner();
        fx.ads.HideBanner();
        // The clock has not moved since the hide, and no second "banner Loading" is expected: a
        // loaded banner is kept.
        fx.ads.ShowBanner();

        Assert.Equal(BannerState.Shown, fx.ads.BannerState);
        Assert.Equal(["banner Loading", "banner Shown", "banner Hidden", "banner Shown"], fx.events);
    }
}
