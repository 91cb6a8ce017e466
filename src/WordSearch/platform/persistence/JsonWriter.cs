using System.Globalization;
using System.Text;

namespace quendal.wordsearch.platform.persistence;

/// <summary>Builds compact JSON text (no spaces, no line breaks) token by token. The caller keeps the structure
/// right; the writer puts in the commas, escapes strings and writes numbers in the invariant culture in their
/// shortest form that reads back to the same value.</summary>
public sealed class JsonWriter
{
    readonly StringBuilder sb = new();
    // true after a complete value, so that the next member or element is preceded by a comma
    bool afterValue;

    public JsonWriter BeginObject() => Open('{');

    public JsonWriter EndObject() => Close('}');

    public JsonWriter BeginArray() => Open('[');

    public JsonWriter EndArray() => Close(']');

    /// <summary>The name of the next member of an object; its value follows.</summary>
    public JsonWriter Key(string name)
    {
        Separate();
        AppendString(name);
        sb.Append(':');
        afterValue = false;
        return this;
    }

    public JsonWriter Value(int value) => Raw(value.ToString(CultureInfo.InvariantCulture));

    public JsonWriter Value(long value) => Raw(value.ToString(CultureInfo.InvariantCulture));

    public JsonWriter Value(bool value) => Raw(value ? "true" : "false");

    /// <summary>JSON has no NaN or infinities: they are written as the strings "NaN", "Infinity" and
    /// "-Infinity", which the reader's float views turn back into the same values.</summary>
    public JsonWriter Value(float value) =>
        float.IsFinite(value) ? Raw(value.ToString("R", CultureInfo.InvariantCulture)) : Value(value.ToString(CultureInfo.InvariantCulture));

    public JsonWriter Value(double value) =>
        double.IsFinite(value) ? Raw(value.ToString("R", CultureInfo.InvariantCulture)) : Value(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A null string is written as "", the same text the reader gives for a missing one.</summary>
    public JsonWriter Value(string? value)
    {
        Separate();
        AppendString(value ?? "");
        afterValue = true;
        return this;
    }

    public override string ToString() => sb.ToString();

    JsonWriter Open(char bracket)
    {
        Separate();
        sb.Append(bracket);
        afterValue = false;
        return this;
    }

    JsonWriter Close(char bracket)
    {
        sb.Append(bracket);
        afterValue = true;
        return this;
    }

    JsonWriter Raw(string token)
    {
        Separate();
        sb.Append(token);
        afterValue = true;
        return this;
    }

    void Separate()
    {
        if (afterValue) sb.Append(',');
    }

    void AppendString(string s)
    {
        sb.Append('"');
        int runStart = 0;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            string? escape = c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\b' => "\\b",
                '\f' => "\\f",
                < ' ' => UnicodeEscape(c),
                // a lone half of a surrogate pair is not valid UTF-8; escaped, it survives the round trip
                _ when char.IsHighSurrogate(c) && (i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])) => UnicodeEscape(c),
                _ when char.IsLowSurrogate(c) && (i == 0 || !char.IsHighSurrogate(s[i - 1])) => UnicodeEscape(c),
                _ => null,
            };
            if (escape == null) continue;
            sb.Append(s, runStart, i - runStart).Append(escape);
            runStart = i + 1;
        }
        sb.Append(s, runStart, s.Length - runStart).Append('"');
    }

    static string UnicodeEscape(char c) => $"\\u{(int)c:x4}";
}
