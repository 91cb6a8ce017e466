/*
 * Tests the state NativeAlerts keeps about the alert on screen. Show opens an alert with two
 * buttons, or returns null while one is still open; Press answers it with the index of the button,
 * which closes it and frees the place for the next one. The tests compare the alert in hand with
 * Current, so a stale or replaced alert would be noticed.
 */
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.tests.Services;

public class NativeAlertTests
{
    readonly NativeAlerts alerts = new();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_pressed_button_is_reported_once_and_closes_the_alert(int button)
    {
        var opened = new List<NativeAlert>();
        alerts.Opened += opened.Add;
        NativeAlert alert = alerts.Show("Quit?", "Leave the game?", "Stay", "Quit")!;
        var answers = new List<(int, bool)>();
        // IsShowing is read inside the handler, so the expected (button, false) means the alert is
        // closed before Completed is raised, not after.
        alert.Completed += i => answers.Add((i, alerts.IsShowing));

        alert.Press(button);
        // Presses the other button: 1 after 0, 0 after 1. This late press must neither raise
        // Completed again nor throw.
        alert.Press(1 - button);

        Assert.Equal([alert], opened);
        Assert.Equal(("Quit?", "Leave the game?", "Stay", "Quit"), (alert.Title, alert.Message, alert.FirstButton, alert.SecondButton));
        Assert.Equal([(button, false)], answers);
        Assert.False(alert.IsOpen);
        Assert.Null(alerts.Current);
    }

    [Fact]
    public void While_one_alert_is_showing_another_is_not_opened()
    {
        NativeAlert first = alerts.Show("Quit?", "", "Stay", "Quit")!;

        Assert.Null(alerts.Show("Quit?", "", "Stay", "Quit"));
        Assert.Same(first, alerts.Current);

        first.Press(0);
        Assert.NotNull(alerts.Show("Again", "", "Stay", "Quit"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_button_that_does_not_exist_is_refused_and_the_alert_stays(int button)
    {
        NativeAlert alert = alerts.Show("Quit?", "", "Stay", "Quit")!;

        Assert.Throws<ArgumentOutOfRangeException>(() => alert.Press(button));
        Assert.True(alert.IsOpen);
        Assert.Same(alert, alerts.Current);
    }
}
