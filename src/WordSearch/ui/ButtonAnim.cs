using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>Shrinks its button to 0.8 of the scale it started with while the pointer holds it down, at once, and
/// pauses the button's animation player meanwhile.</summary>
public class ButtonAnim : Component, IPointerDownHandler, IPointerUpHandler
{
    const float pressedShare = 0.8f;

    Vector3 s;
    Animator? anim;

    protected override void Start()
    {
        s = transform.localScale;
        anim = GetComponent<Animator>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (anim) anim!.enabled = false;
        transform.localScale = s * pressedShare;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (anim) anim!.enabled = true;
        transform.localScale = s;
    }
}
