namespace quendal.wordsearch.platform.services;

/// <summary>The modal two-button alerts. One is open at a time: the game draws it from <see cref="Opened"/>
/// and it stays until a button is pressed.</summary>
public sealed class NativeAlerts
{
    public NativeAlert? Current { get; private set; }

    public bool IsShowing => Current != null;

    public event Action<NativeAlert>? Opened;

    /// <summary>Opens an alert and returns it, for the caller to hear its answer; returns null, and leaves the
    /// open one as it is, while another alert is showing.</summary>
    public NativeAlert? Show(string title, string message, string firstButton, string secondButton)
    {
        if (IsShowing) return null;
        var alert = new NativeAlert(title ?? "", message ?? "", firstButton ?? "", secondButton ?? "", OnClosed);
        Current = alert;
        Opened?.Invoke(alert);
        return alert;
    }

    void OnClosed(NativeAlert alert)
    {
        if (Current == alert) Current = null;
    }
}
