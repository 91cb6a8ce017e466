using System.Text;
using quendal.wordsearch.platform;

namespace quendal.wordsearch.tests.Window;

/// <summary>The whole screen as it is shown, read from a binary PPM.</summary>
public sealed class Screenshot(int width, int height, byte[] rgb)
{
    public int width { get; } = width;
    public int height { get; } = height;

    public Color32 Pixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= width || y >= height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {width}x{height} screen");
        int at = (y * width + x) * 3;
        return new Color32(rgb[at], rgb[at + 1], rgb[at + 2]);
    }

    /// <summary>True when every channel is within tolerance of the colour.</summary>
    public bool IsNear(int x, int y, Color32 expected, int tolerance = 12)
    {
        Color32 p = Pixel(x, y);
        return Math.Abs(p.r - expected.r) <= tolerance && Math.Abs(p.g - expected.g) <= tolerance && Math.Abs(p.b - expected.b) <= tolerance;
    }

    public static Screenshot FromPpm(byte[] data)
    {
        // "P6", width, height, maximum value, each followed by white space, then the pixels
        int at = 0;
        string[] header = new string[4];
        for (int field = 0; field < 4; field++)
        {
            while (at < data.Length && char.IsWhiteSpace((char)data[at])) at++;
            int start = at;
            while (at < data.Length && !char.IsWhiteSpace((char)data[at])) at++;
            header[field] = Encoding.ASCII.GetString(data, start, at - start);
        }
        at++;
        if (header[0] != "P6" || header[3] != "255") throw new InvalidDataException($"not an 8-bit binary PPM: {string.Join(' ', header)}");
        int w = int.Parse(header[1]), h = int.Parse(header[2]);
        if (data.Length - at < w * h * 3) throw new InvalidDataException("the PPM is truncated");
        return new Screenshot(w, h, data[at..(at + w * h * 3)]);
    }
}
