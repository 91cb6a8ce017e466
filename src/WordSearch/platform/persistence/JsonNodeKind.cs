namespace quendal.wordsearch.platform.persistence;

/// <summary>What a node of a parsed JSON text is; <see cref="Missing"/> is the empty node that stands for a
/// member or element that is not there.</summary>
public enum JsonNodeKind
{
    Missing,
    Null,
    Bool,
    Number,
    String,
    Array,
    Object,
}
