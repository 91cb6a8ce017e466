using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The modal dialog of the two-button alerts (the quit confirmation, the rating prompt): a dimmed
/// backdrop over the whole canvas and a centred card of 880 with the title, the message and two buttons side
/// by side. It lies over every other screen and advertisement, and waits switched off until an alert opens.</summary>
static class AlertDialogBuilder
{
    const float cardWidth = 880f, cardHeight = 560f, pad = 48f;
    const float innerWidth = cardWidth - 2f * pad;
    const float buttonHeight = 130f;

    public static AlertDialog Build(SceneParts parts, RectTransform parent)
    {
        var keeper = Fill("AlertDialog", parent);
        var dialog = keeper.gameObject.AddComponent<AlertDialog>();
        dialog.settings = parts.settings;

        var panel = Fill("Panel", keeper);
        dialog.panel = panel.gameObject;
        // the backdrop takes every touch: nothing behind a dialog can be pressed
        Paint(panel, Style.dim);

        var card = Box("Card", panel, (Style.screenWidth - cardWidth) / 2f, (Style.screenHeight - cardHeight) / 2f, cardWidth, cardHeight);
        dialog.card = Paint(card, Constants.backBlue, ShapeKind.RoundedRect);
        dialog.title = Label("Title", card, pad, pad, innerWidth, 96f, "", Style.titleSize, Style.titleFont, TextAlign.MiddleCenter);
        dialog.message = Label("Message", card, pad, pad + 96f + 16f, innerWidth, 170f, "", Style.bodySize, Style.textFont, TextAlign.MiddleCenter);
        dialog.message.wrap = true;

        const float buttonWidth = (innerWidth - Style.gap) / 2f;
        float top = cardHeight - pad - buttonHeight;
        (dialog.firstBack, dialog.firstLabel) = AnswerButton("FirstButton", card, pad, top, buttonWidth, dialog.pressFirst);
        (dialog.secondBack, dialog.secondLabel) = AnswerButton("SecondButton", card, pad + buttonWidth + Style.gap, top, buttonWidth, dialog.pressSecond);

        panel.gameObject.SetActive(false);
        return dialog;
    }

    static (Image, Text) AnswerButton(string name, RectTransform card, float x, float top, float width, Action onClick)
    {
        var box = Box(name, card, x, top, width, buttonHeight);
        var back = Paint(box, Style.shade, ShapeKind.Capsule);
        Clickable(box, onClick);
        var label = Label(box, "Label", "", Style.buttonSize, Style.titleFont, TextAlign.MiddleCenter, inset: 16f);
        return (back, label);
    }
}
