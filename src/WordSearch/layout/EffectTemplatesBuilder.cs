using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.layout;

/// <summary>The notes shown over the board: the found word (pops up above the board's centre, holds, then rises
/// and fades) and the added-time note (pops at its parent's centre and drifts up as it fades). Neither takes the
/// pointer, so the board stays playable under them.</summary>
static class EffectTemplatesBuilder
{
    static readonly AnimationClip wordPop = new AnimationClip(1.6f)
        .Scale(0f, 0.4f).Scale(0.18f, 1.15f).Scale(0.3f, 1f)
        .Fade(0f, 0f).Fade(0.12f, 1f).Fade(1f, 1f).Fade(1.6f, 0f)
        .Move(0f, Vector2.Zero).Move(1f, Vector2.Zero).Move(1.6f, new Vector2(0f, 60f));

    static readonly AnimationClip notePop = new AnimationClip(1.5f)
        .Scale(0f, 0.5f).Scale(0.15f, 1.2f).Scale(0.3f, 1f)
        .Fade(0f, 1f).Fade(0.9f, 1f).Fade(1.5f, 0f)
        .Move(0f, Vector2.Zero).Move(1.5f, new Vector2(0f, 120f));

    public static void Build(GridController grid)
    {
        grid.answerAnim = Note<AnimScript>("AnswerAnim", new Vector2(1000f, 120f), new Vector2(0f, 220f), 80f, Color.white, wordPop);
        grid.addTimeAnim = Note<AddTimeAnimScript>("AddTimeAnim", new Vector2(400f, 100f), Vector2.Zero, 64f, Constants.goldYellow, notePop);
    }

    /// <summary>A text centred on its parent at an offset, with its animation and its effect component.</summary>
    static GameObject Note<T>(string name, Vector2 size, Vector2 offset, float fontSize, Color color, AnimationClip clip) where T : TimedEffect, new()
    {
        var template = GameObject.CreateTemplate(name);
        var t = template.transform;
        t.sizeDelta = size;
        t.anchoredPosition = offset;
        var text = template.AddComponent<Text>();
        text.fontSize = fontSize;
        text.font = Style.titleFont;
        text.alignment = TextAlign.MiddleCenter;
        text.color = color;
        text.raycastTarget = false;
        var animator = template.AddComponent<Animator>();
        animator.clip = clip;
        var effect = template.AddComponent<T>();
        effect.text = text;
        effect.animator = animator;
        return template;
    }
}
