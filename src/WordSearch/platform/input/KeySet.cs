namespace quendal.wordsearch.platform.input;

/// <summary>The game's keys pressed in one frame (and Shift while held), one bit per <see cref="KeyCode"/>.</summary>
public readonly record struct KeySet(ulong bits)
{
    public static readonly KeySet none = default;

    public bool Has(KeyCode key) => key != KeyCode.None && (bits & Bit(key)) != 0;

    public KeySet With(KeyCode key) => key == KeyCode.None ? this : new(bits | Bit(key));

    public bool isEmpty => bits == 0;

    static ulong Bit(KeyCode key) => 1UL << ((int)key & 63);
}
