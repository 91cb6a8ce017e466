namespace quendal.wordsearch.platform;

/// <summary>A colour of four floats in 0..1 (topic tints, image and text colours).</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1, 1);
    public static readonly Color black = new(0, 0, 0, 1);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color green = new(0, 1, 0, 1);

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public Color WithAlpha(float alpha) => this with { a = alpha };
}

/// <summary>A colour of four bytes (the game's named colours).</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    public static explicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
