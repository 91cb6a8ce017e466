/*
 * Checks how the menu moves its pages, its screens and the free hints panel, along with a few
 * small controls beside them. Places are read as the local X of each object: 0 is on view, and
 * 1080, the width of the screen, is just off its right side. Tests open a page by tapping its tab
 * or by calling openPanel, then step the host part of the way or past the end of the slide. The
 * last tests cover the lookup of the menu's instance, the selection gate and the colour panel's
 * flag.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

[Collection(SceneCollection.Name)]
public class MenuSlideTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly TestGame game;

    public MenuSlideTests() => game = new TestGame(folder.path);

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    MenuController menu => game.scene.menu;

    float[] PageXs() => menu.panelArray.Select(p => p.transform.localPosition.X).ToArray();

    /// <summary>
    /// The tap goes to the parent of the icon. The 0.45 s are a little more than the 0.4 s of a
    /// slide, so the page has come to rest on return.
    /// </summary>
    void OpenTab(int index)
    {
        game.host.Tap(menu.iconArray[index].transform.parent!.gameObject);
        game.host.StepSeconds(0.45f);
    }

    [Fact]
    public void At_start_page_0_is_on_view_with_its_tab_lit_and_the_game_screen_waits_to_the_right()
    {
        Assert.Equal([0f, 1080f, 1080f, 1080f], PageXs());
        Assert.Equal((1080f, 0f), (menu.gameScreen.transform.localPosition.X, menu.welcomeScreen.transform.localPosition.X));
        Assert.Equal((1080f, 1080f, -1080f), (menu.screenWidth, menu.closeWindowToRight, menu.closeWindowToLeft));
        Assert.Equal([menu.selectedColor, menu.disabledColor, menu.disabledColor, menu.disabledColor], menu.iconArray.Select(i => i.color));
    }

    [Fact]
    public void Opening_the_page_on_view_changes_nothing()
    {
        var slider = menu.sliderPanel.transform.localPosition;
        // Black serves as a marker: if opening the page did any of its usual work, the icon would
        // be painted in the selected colour again.
        menu.iconArray[0].color = Color.black;
        menu.openPanel(0);
        game.host.StepSeconds(0.45f);
        Assert.Equal([0f, 1080f, 1080f, 1080f], PageXs());
        Assert.Equal(Color.black, menu.iconArray[0].color);
        Assert.Equal(slider, menu.sliderPanel.transform.localPosition);
    }

    [Fact]
    public void A_page_to_the_right_enters_from_the_right_and_one_to_the_left_from_the_left()
    {
        OpenTab(3);
        // Moving to a page on the right sends the old one out to the left, so page 0 rests at
        // -1080. The pages not involved keep their places.
        Assert.Equal([-1080f, 1080f, 1080f, 0f], PageXs());
        Assert.Equal(3, menu.currentIndex);
        Assert.Equal(menu.sliderPoints[3].transform.localPosition, menu.sliderPanel.transform.localPosition);
        Assert.Equal(menu.selectedColor, menu.iconArray[3].color);

        game.host.Tap(menu.iconArray[1].transform.parent!.gameObject);
        game.host.StepSeconds(0.2f);
        float[] midway = PageXs();
        // Page 1 was waiting on the right at 1080, so it must first be placed on the left to come
        // in from there. Halfway through it is still left of the middle, while page 3 is leaving
        // to the right.
        Assert.InRange(midway[1], -1080f, -1f);
        Assert.InRange(midway[3], 1f, 1080f);
        game.host.StepSeconds(0.25f);
        Assert.Equal(0f, PageXs()[1]);
        Assert.Equal(1080f, PageXs()[3]);
        Assert.Equal([menu.disabledColor, menu.selectedColor, menu.disabledColor, menu.disabledColor], menu.iconArray.Select(i => i.color));
    }

    [Fact]
    public void Slides_take_four_tenths_of_a_second_whatever_the_time_scale()
    {
        // The time scale is static and would slow or stop later tests, so the finally block
        // restores it even when a check fails.
        Time.timeScale = 0f;
        try
        {
            menu.openPanel(2);
            game.host.StepSeconds(0.2f);
            // Half of the slide's time should leave the page near the middle of its way, 540, with
            // room for easing and whole frames. At 0.41 s it must have arrived.
            Assert.InRange(PageXs()[2], 400f, 680f);
            game.host.StepSeconds(0.21f);
            Assert.Equal(0f, PageXs()[2]);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    [Fact]
    public void After_a_level_the_menu_comes_back_on_page_0_and_the_other_pages_wait_two_screens_away()
    {
        // Going to page 2 and back first moves the pages about, so the places checked after the
        // level do not depend on an untouched menu.
        OpenTab(2);
        OpenTab(0);
        game.PlayTopic(0);
        game.BackToMenu();
        Assert.Equal([0f, 2160f, 2160f, 2160f], PageXs());
        Assert.Equal((0f, 1080f), (menu.welcomeScreen.transform.localPosition.X, menu.gameScreen.transform.localPosition.X));

        menu.openPanel(2);
        game.host.Step();
        // A page waiting at 2160 does not travel that whole way. After one frame it is already at
        // 1080 or just inside, so the slide starts one screen away as usual.
        Assert.InRange(PageXs()[2], 1000f, 1080f);
        game.host.StepSeconds(0.45f);
        // Only the page that left and the one that came have moved; pages 1 and 3 still wait two
        // screens away.
        Assert.Equal([-1080f, 2160f, 0f, 2160f], PageXs());
    }

    [Fact]
    public void The_free_hints_panel_stops_the_clock_while_it_is_open()
    {
        game.PlayTopic(0);
        menu.openRewardedAdsPanel();
        Assert.False(GridController.timeStarted);
        game.host.StepSeconds(0.45f);
        Assert.Equal(0f, menu.rewardedAdsScreen.transform.localPosition.X);

        game.host.Tap(menu.rewardedAdsScreen.transform.Find("Card/CloseButton")!.gameObject);
        // The clock runs again as soon as the button is tapped, before the panel has slid out.
        Assert.True(GridController.timeStarted);
        game.host.StepSeconds(0.45f);
        Assert.Equal(1080f, menu.rewardedAdsScreen.transform.localPosition.X);
    }

    [Fact]
    public void The_instance_is_looked_up_when_none_is_known_and_again_when_it_is_gone()
    {
        MenuController.ResetInstance();
        Assert.Same(menu, MenuController.instance);
        // Destroyed at once rather than at the end of the frame, so the next line already sees no
        // menu. A new controller must then be found without another reset.
        SceneObject.DestroyImmediate(menu.gameObject);
        Assert.Null(MenuController.instance);
        var other = new GameObject("other menu", game.host.canvas.transform).AddComponent<MenuController>();
        Assert.Same(other, MenuController.instance);
    }

    [Fact]
    public void A_press_on_a_panel_beside_the_board_closes_the_selection_gate()
    {
        game.PlayTopic(0);
        // Opened by hand first, so that a closed gate afterwards can only come from the tap.
        GridController.enableGrid = true;
        game.host.Tap(game.grid.levelName.transform.parent!.gameObject);
        Assert.False(GridController.enableGrid);
    }

    [Fact]
    public void A_colour_panel_shows_its_panel_on_every_other_call_and_start_only_clears_the_flag()
    {
        var shown = new GameObject("shown", game.host.canvas.transform);
        shown.SetActive(false);
        var toggle = new GameObject("toggle", game.host.canvas.transform).AddComponent<ColorPanel>();
        toggle.colorPanel = shown;
        toggle.showColorPanel();
        Assert.True(shown.activeSelf);
        // Clearing the flag leaves the panel visible, so flag and panel now disagree. The next
        // call therefore shows a panel that is already shown, and only the one after it hides the
        // panel.
        toggle.start();
        Assert.False(toggle.colorPanelFlag);
        Assert.True(shown.activeSelf);
        toggle.showColorPanel();
        Assert.True(shown.activeSelf);
        toggle.showColorPanel();
        Assert.False(shown.activeSelf);
    }
}
