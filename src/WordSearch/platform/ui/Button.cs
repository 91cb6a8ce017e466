namespace quendal.wordsearch.platform.ui;

/// <summary>A clickable control: a press and release over it calls <see cref="onClick"/> (a drag that starts on
/// it and scrolls its scroll view does not). While not <see cref="interactable"/> it takes pointer events, so
/// nothing behind it gets them, but does not click. Its target graphic (the object's own by default) is tinted
/// for hover and press; the tint multiplies the graphic's colour, so game code may recolour it freely.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool _interactable = true;
    [NotCopied] bool hovered, pressed;

    public ButtonClickedEvent onClick { get; set; } = new();

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) pressed = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows hover and press; the object's own graphic when not set.</summary>
    public Graphic? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.white;
    public Color highlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable) return;
        pressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        ApplyTint();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        ApplyTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_interactable && isActiveAndEnabled) onClick.Invoke();
    }

    internal override void OnEnableInternal() => ApplyTint();

    internal override void OnDisableInternal()
    {
        hovered = pressed = false;
        if (Target() is { } g) g.tint = Color.white;
    }

    Graphic? Target() => targetGraphic is { } g && !g.isDestroying ? g : gameObject.graphic;

    void ApplyTint()
    {
        if (Target() is not { } g) return;
        g.tint = !_interactable ? disabledColor
            : pressed ? pressedColor
            : hovered ? highlightedColor
            : normalColor;
    }
}
