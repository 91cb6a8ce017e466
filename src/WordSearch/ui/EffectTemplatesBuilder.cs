using quendal.wordsearch.content;
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The notes shown over the board: the found word (pops up above the board's centre, holds, then rises
/// and fades) and the added-time note (pops at its parent's centre and drifts up as it fades). On the board each
/// sits on a capsule of the board's colour; neither takes the pointer, so the board stays playable under them.</summary>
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

    /// <summary>The level-name banner drops from the top of the board, holds and fades; the note lives on,
    /// unseen, until its twenty seconds are over.</summary>
    static readonly AnimationClip bannerDrop = new AnimationClip(3.2f)
        .Fade(0f, 0f).Fade(0.3f, 1f).Fade(2.6f, 1f).Fade(3.2f, 0f)
        .Move(0f, new Vector2(0f, 60f)).Move(0.3f, Vector2.Zero).Move(3.2f, Vector2.Zero);

    public static void Build(GridController grid)
    {
        grid.answerAnim = Note<AnimScript>("AnswerAnim", new Vector2(0f, 220f), 80f, Style.text, wordPop);
        grid.addTimeAnim = Note<AddTimeAnimScript>("AddTimeAnim", Vector2.Zero, 64f, Style.text, notePop);
    }

    /// <summary>The level-name banner, placed once with its centre <paramref name="yTop"/> below the top of the
    /// screen: a gold capsule with the name in the dark colour, which reads in both themes. It waits switched
    /// off until the run's first level names it.</summary>
    public static LevelNameAnimScript LevelNameBanner(RectTransform screen, float yTop)
    {
        var banner = new GameObject("LevelNameBanner", screen);
        var t = banner.transform;
        t.anchorMin = t.anchorMax = new Vector2(0.5f, 1f);
        t.anchoredPosition = new Vector2(0f, -yTop);
        var image = Paint(t, Constants.goldYellow, ShapeKind.Capsule, catches: false);
        var row = banner.AddComponent<HorizontalLayoutGroup>();
        row.padding = new RectOffset(64, 64, 16, 16);
        row.childControlWidth = row.childControlHeight = true;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        var fitter = banner.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var text = Label(t, "Text", "", Style.titleSize, Style.titleFont, TextAlign.MiddleCenter, Constants.darkBrown);
        var animator = banner.AddComponent<Animator>();
        animator.clip = bannerDrop;
        var effect = banner.AddComponent<LevelNameAnimScript>();
        effect.text = text;
        effect.image = image;
        effect.animator = animator;
        banner.SetActive(false);
        return effect;
    }

    /// <summary>A text on a capsule sized to it, centred on its parent at an offset, with its animation and its
    /// effect component.</summary>
    static GameObject Note<T>(string name, Vector2 offset, float fontSize, Color color, AnimationClip clip) where T : TimedEffect, new()
    {
        var template = GameObject.CreateTemplate(name);
        Dress<T>(template, offset, fontSize, color, clip);
        return template;
    }

    static T Dress<T>(GameObject template, Vector2 offset, float fontSize, Color color, AnimationClip clip) where T : TimedEffect, new()
    {
        var t = template.transform;
        t.anchoredPosition = offset;
        var backing = template.AddComponent<BoardBacking>();
        backing.image = Paint(t, Color.clear, ShapeKind.Capsule, catches: false);
        var row = template.AddComponent<HorizontalLayoutGroup>();
        row.padding = new RectOffset(48, 48, 8, 8);
        row.childControlWidth = row.childControlHeight = true;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        var fitter = template.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var text = Label(t, "Text", "", fontSize, Style.titleFont, TextAlign.MiddleCenter, color);

        var animator = template.AddComponent<Animator>();
        animator.clip = clip;
        var effect = template.AddComponent<T>();
        effect.text = text;
        effect.animator = animator;
        return effect;
    }
}
