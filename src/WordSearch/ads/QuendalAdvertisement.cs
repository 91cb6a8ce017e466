using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>Keeps the object that draws the house advertisements: one for the life of the app, a later one
/// destroyed as it wakes.</summary>
public class QuendalAdvertisement : Component
{
    public static QuendalAdvertisement? instance;

    /// <summary>Forgets the keeper of a previous scene.</summary>
    public static void ResetInstance() => instance = null;

    protected override void Awake()
    {
        if (instance && instance != this) DestroyImmediate(gameObject);
        else instance = this;
    }
}
