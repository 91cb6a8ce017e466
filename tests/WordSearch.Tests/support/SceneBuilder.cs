using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

/// <summary>Small helpers to put objects on the canvas in tests.</summary>
internal static class SceneBuilder
{
    /// <summary>A fixed-size object under <paramref name="parent"/>, its pivot at <paramref name="centre"/>
    /// of the parent's pivot.</summary>
    public static GameObject Box(string name, RectTransform parent, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.transform.sizeDelta = size;
        go.transform.anchoredPosition = centre;
        return go;
    }

    /// <summary>A box with an image that catches the pointer.</summary>
    public static Image ImageBox(string name, RectTransform parent, Vector2 centre, Vector2 size, ShapeKind shape = ShapeKind.Rect)
    {
        var image = Box(name, parent, centre, size).AddComponent<Image>();
        image.shape = shape;
        return image;
    }

    /// <summary>The canvas point of a local point of <paramref name="t"/>.</summary>
    public static Vector2 OnCanvas(RectTransform t, Vector2 local)
    {
        var p = t.TransformPoint(new Vector3(local, 0f));
        return new Vector2(p.X, p.Y);
    }
}
