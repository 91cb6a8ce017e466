/*
 * Builds a demonstration screen in code on the current engine's canvas: a menu with a title, a
 * button and a scrolling list, and a second full-size panel parked beyond the right edge. Build
 * needs a current engine and returns the panel, which the listeners of both buttons also capture
 * and slide between its two resting places. Fill stretches an object over its parent, while Child
 * gives it a fixed size and offset. Only the colours are held in fields, so each call of Build
 * adds another menu and panel.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.layout;

/// <summary>A first screen on the engine until the real menu lands: a title, a button that slides a second
/// panel in from the right with the tween, and a scrolling list of forty items.</summary>
public static class PlaceholderMenu
{
    public static readonly Color32 backBlue = new(0, 171, 179);
    public static readonly Color32 darkBrown = new(31, 33, 37);
    public static readonly Color32 goldYellow = new(255, 213, 0);

    /// <summary>Builds the screen on the current engine's canvas; returns the sliding panel.</summary>
    public static GameObject Build()
    {
        var canvas = Engine.current.canvas.transform;
        var back = Fill(new GameObject("Menu", canvas), backBlue);

        var title = Child(back.transform, "Title", new Vector2(0, 800), new Vector2(1000, 120)).AddComponent<Text>();
        title.text = "WORD SEARCH";
        title.font = FontFace.Bold;
        title.fontSize = 96;
        title.color = Color.white;
        title.alignment = TextAlign.MiddleCenter;

        var panel = Fill(new GameObject("SlidingPanel", canvas), darkBrown);
        // Must follow Fill, whose zero offsets would put the panel back over the canvas. One whole
        // canvas width to the right leaves none of it in view.
        panel.transform.localPosition = new Vector3(Engine.canvasSize.X, 0, 0);
        var note = Child(panel.transform, "Note", new Vector2(0, 200), new Vector2(900, 100)).AddComponent<Text>();
        note.text = "The panel slid in";
        note.fontSize = 64;
        note.color = Color.white;
        note.alignment = TextAlign.MiddleCenter;

        var open = MakeButton(back.transform, "OpenButton", "Open the panel", new Vector2(0, 620));
        open.onClick.AddPersistentListener(() => Tween.MoveLocalX(panel, 0f, 0.4f));
        var close = MakeButton(panel.transform, "CloseButton", "Back", new Vector2(0, -200));
        // Ends at the same x the panel was parked at, so it can be opened again from there.
        close.onClick.AddPersistentListener(() => Tween.MoveLocalX(panel, Engine.canvasSize.X, 0.4f));

        BuildList(back.transform);
        // the panel is drawn over the menu, so it must come after it among the canvas's children
        panel.transform.SetAsLastSibling();
        return panel;
    }

    static void BuildList(RectTransform parent)
    {
        // Centred at -180 and 1200 high, the list spans 420 down to -780, clear of the open
        // button, whose lower edge is at 620 - 70 = 550.
        var view = Child(parent, "List", new Vector2(0, -180), new Vector2(900, 1200));
        var viewImage = view.AddComponent<Image>();
        viewImage.color = new Color(1, 1, 1, 0.15f);
        viewImage.shape = ShapeKind.RoundedRect;
        viewImage.cornerRadius = 24;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = new GameObject("Content", view.transform).transform;
        // Anchors and pivot on the top edge make the content grow downwards, keeping the first
        // item at the top when the height changes.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        // Rows keep the size they are made with; their width of 852 is the view's 900 less the
        // padding of 24 on either side.
        column.childControlHeight = column.childControlWidth = false;
        column.childForceExpandHeight = false;
        column.spacing = 16;
        column.padding = new RectOffset(24, 24, 24, 24);
        // Takes the height from the rows: 40 × 100 + 39 × 16 + 48 of padding = 4672, against a
        // view of 1200, so there is something to scroll.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content;
        for (int i = 1; i <= 40; i++)
        {
            // The zero position is only a start, as the column's layout places the rows.
            var row = Child(content, $"Item{i}", Vector2.Zero, new Vector2(852, 100));
            var image = row.AddComponent<Image>();
            image.shape = ShapeKind.RoundedRect;
            image.cornerRadius = 12;
            image.color = i % 2 == 0 ? new Color(1, 1, 1, 0.9f) : new Color(1, 1, 1, 0.75f);
            var label = Child(row.transform, "Label", Vector2.Zero, new Vector2(800, 100)).AddComponent<Text>();
            label.text = $"Item {i}";
            label.fontSize = 40;
            label.color = darkBrown;
            label.alignment = TextAlign.MiddleLeft;
        }
    }

    /// <summary>
    /// The button comes back with no listener; the caller adds the action.
    /// </summary>
    static Button MakeButton(RectTransform parent, string name, string caption, Vector2 at)
    {
        var go = Child(parent, name, at, new Vector2(600, 140));
        var image = go.AddComponent<Image>();
        image.shape = ShapeKind.RoundedRect;
        image.cornerRadius = 24;
        image.color = goldYellow;
        var button = go.AddComponent<Button>();
        var label = Child(go.transform, "Label", Vector2.Zero, new Vector2(580, 140)).AddComponent<Text>();
        label.text = caption;
        label.fontSize = 48;
        label.font = FontFace.Bold;
        label.color = darkBrown;
        label.alignment = TextAlign.MiddleCenter;
        return button;
    }

    static GameObject Child(RectTransform parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent);
        // The anchors are left as created; sizeDelta equals the real size only while they
        // coincide.
        go.transform.sizeDelta = size;
        go.transform.anchoredPosition = at;
        return go;
    }

    static GameObject Fill(GameObject go, Color32 colour)
    {
        var t = go.transform;
        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.One;
        // With the anchors on the parent's corners, zero offsets make the rectangle match the
        // parent and follow its size.
        t.offsetMin = t.offsetMax = Vector2.Zero;
        go.AddComponent<Image>().color = colour;
        return go;
    }
}
