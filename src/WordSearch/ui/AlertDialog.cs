using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>Draws the services kit's two-button alerts: a dimmed backdrop that keeps every touch off what lies
/// behind, and a card with the alert's title, message and two buttons side by side, in the colours of the
/// theme in use. The kit holds one alert at a time, so there is only ever one dialog; it goes as soon as its
/// alert is answered.</summary>
public class AlertDialog : Component
{
    // Set with the screen layout.
    public WSSettings settings = null!;
    public GameObject panel = null!;
    public Image card = null!;
    public Text title = null!;
    public Text message = null!;
    public Image firstBack = null!;
    public Text firstLabel = null!;
    public Image secondBack = null!;
    public Text secondLabel = null!;

    /// <summary>The alert on the dialog, or null while it is down.</summary>
    public NativeAlert? alert { get; private set; }

    Action<NativeAlert>? onOpened;

    static NativeAlerts alerts => Application.services.Alerts;

    protected override void Awake() => onOpened = Show;

    protected override void OnEnable()
    {
        alerts.Opened += onOpened;
        // an alert opened while the dialog was switched off still shows
        if (alerts.Current is { } open && alert != open) Show(open);
    }

    protected override void OnDisable() => alerts.Opened -= onOpened;

    /// <summary>The first button: answers 0.</summary>
    public void pressFirst() => alert?.Press(0);

    /// <summary>The second button: answers 1.</summary>
    public void pressSecond() => alert?.Press(1);

    void Show(NativeAlert shown)
    {
        alert = shown;
        title.text = shown.Title;
        message.text = shown.Message;
        firstLabel.text = shown.FirstButton;
        secondLabel.text = shown.SecondButton;
        bool light = settings.light;
        card.color = light ? Constants.backBlue : Constants.darkBrown;
        Color text = light ? Color.white : Constants.light;
        title.color = message.color = secondLabel.color = text;
        firstBack.color = Constants.goldYellow;
        firstLabel.color = Constants.darkBrown;
        secondBack.color = new Color(1f, 1f, 1f, light ? 0.22f : 0.14f);
        panel.SetActive(true);
    }

    // The dialog follows its alert, however it was answered: by its buttons, the back key or the code that opened it.
    protected override void Update()
    {
        if (alert is { IsOpen: false }) TakeDown();
    }

    void TakeDown()
    {
        alert = null;
        panel.SetActive(false);
    }
}
