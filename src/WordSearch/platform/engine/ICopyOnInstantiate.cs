namespace quendal.wordsearch.platform;

/// <summary>A value held in a component field that makes its own copy when the component is copied.</summary>
internal interface ICopyOnInstantiate
{
    object CopyForInstantiate(CloneMap map);
}
