using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>Shrinks its button to 0.8 of its scale while the pointer holds it down, at once, and pauses the
/// button's animation player meanwhile. The scale to return to is taken at every press, not only at start: the
/// mode selector resizes its buttons itself, and a press slid off the chosen mode must give it back its new size.</summary>
public class ButtonAnim : Component, IPointerDownHandler, IPointerUpHandler
{
    const float pressedShare = 0.8f;

    Vector3 s;
    Animator? anim;
    bool pressed;

    protected override void Start()
    {
        s = transform.localScale;
        anim = GetComponent<Animator>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (anim) anim!.enabled = false;
        // a press whose release never came (the button went away meanwhile) must not take the shrunk size for its own
        if (!pressed) s = transform.localScale;
        pressed = true;
        transform.localScale = s * pressedShare;
    }

    public void OnPointerUp(PointerEventData eventData) => Rest();

    // a button switched off while pressed gets no release: it comes back at its own size
    protected override void OnDisable()
    {
        if (pressed) Rest();
    }

    void Rest()
    {
        if (anim) anim!.enabled = true;
        transform.localScale = s;
        pressed = false;
    }
}
