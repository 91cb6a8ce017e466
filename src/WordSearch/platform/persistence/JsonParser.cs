/*
 * Walks a string once by recursive descent and builds the node tree from the leaves up. Parse
 * makes one parser per text; ParseValue picks a method by the first character, and ParseObject and
 * ParseArray call back into it for their contents. These methods share the cursor pos: each value
 * starts with pos on its first character and ends with pos just past its last, and the surrounding
 * whitespace is left to the caller. The first violation throws, so a caller never gets a partial
 * tree.
 */
using System.Text;

namespace quendal.wordsearch.platform.persistence;

/// <summary>A strict reader of JSON text (RFC 8259) into <see cref="JsonNode"/> trees. Whatever is not JSON
/// (a truncated file, garbage, a trailing comma, comments) is a <see cref="JsonParseException"/>.</summary>
sealed class JsonParser
{
    // a deeper text is refused instead of running the reader's recursion out of stack
    public const int MaxDepth = 256;

    readonly string text;
    /// <summary>
    /// Index of the next unread character; it stays within 0 and text.Length, and text.Length means
    /// the end.
    /// </summary>
    int pos;

    JsonParser(string text) => this.text = text;

    public static JsonNode Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parser = new JsonParser(text);
        // A byte order mark is skipped only at index 0; anywhere else outside a string it is
        // refused as an unexpected character.
        if (text.Length > 0 && text[0] == '\uFEFF') parser.pos = 1;
        parser.SkipWhitespace();
        if (parser.AtEnd) throw parser.Error("the text is empty");
        JsonNode root = parser.ParseValue(depth: 0);
        parser.SkipWhitespace();
        // A text holds exactly one value: for "1 2" the root is 1, and the leftover 2 is refused
        // here.
        if (!parser.AtEnd) throw parser.Error($"unexpected {Describe(parser.text[parser.pos])} after the end of the JSON value");
        return root;
    }

    bool AtEnd => pos >= text.Length;

    /// <summary>
    /// The depth is the number of containers around the value, 0 for the root; only objects and
    /// arrays add to it.
    /// </summary>
    JsonNode ParseValue(int depth)
    {
        if (AtEnd) throw Error("unexpected end of text");
        char c = text[pos];
        switch (c)
        {
            case '{': return ParseObject(depth + 1);
            case '[': return ParseArray(depth + 1);
            case '"': return new JsonNode(JsonNodeKind.String, ParseString());
            case 't': return ParseWord("true", JsonNodeKind.Bool);
            case 'f': return ParseWord("false", JsonNodeKind.Bool);
            case 'n': return ParseWord("null", JsonNodeKind.Null);
            default:
                if (c == '-' || IsDigit(c)) return new JsonNode(JsonNodeKind.Number, ParseNumber());
                throw Error($"unexpected {Describe(c)}");
        }
    }

    JsonNode ParseObject(int depth)
    {
        // The outermost container has depth 1, so 256 nested objects and arrays, counted together,
        // pass and the 257th is refused.
        if (depth > MaxDepth) throw Error($"nesting deeper than {MaxDepth} levels");
        pos++; // {
        // A list rather than a dictionary, so repeated names are all handed on, in the order of
        // the text.
        var members = new List<KeyValuePair<string, JsonNode>>();
        SkipWhitespace();
        if (TryTake('}')) return new JsonNode(members);
        while (true)
        {
            SkipWhitespace();
            // A comma leads back here, where only a name will do: this is what refuses {"a":1,}.
            if (AtEnd || text[pos] != '"') throw Expected("a member name in quotes");
            string key = ParseString();
            SkipWhitespace();
            if (!TryTake(':')) throw Expected("':'");
            SkipWhitespace();
            members.Add(new(key, ParseValue(depth)));
            SkipWhitespace();
            if (TryTake('}')) return new JsonNode(members);
            if (!TryTake(',')) throw Expected("',' or '}'");
        }
    }

    JsonNode ParseArray(int depth)
    {
        if (depth > MaxDepth) throw Error($"nesting deeper than {MaxDepth} levels");
        pos++; // [
        var elements = new List<JsonNode>();
        SkipWhitespace();
        if (TryTake(']')) return new JsonNode(elements);
        while (true)
        {
            SkipWhitespace();
            // In [1,] the comma leads here and ParseValue refuses the ']', as no value starts with
            // it.
            elements.Add(ParseValue(depth));
            SkipWhitespace();
            if (TryTake(']')) return new JsonNode(elements);
            if (!TryTake(',')) throw Expected("',' or ']'");
        }
    }

    string ParseString()
    {
        int start = ++pos; // past the opening quote
        // most strings have no escapes: take them in one piece
        while (pos < text.Length)
        {
            char c = text[pos];
            // The length uses pos at the closing quote, and the increment then steps past it: for
            // "ab" at index 0, start is 1, pos is 3, the length is 2 and pos ends at 4.
            if (c == '"') return text.Substring(start, pos++ - start);
            if (c == '\\' || c < ' ') break;
            pos++;
        }
        // An escape, a raw control character or the end of the text leads here. The part already
        // scanned is copied, and the loop goes on from the same pos, so it also reports the two
        // errors.
        var sb = new StringBuilder(text, start, pos - start, pos - start + 16);
        while (true)
        {
            if (AtEnd) throw Error("unexpected end of text inside a string");
            char c = text[pos];
            if (c == '"')
            {
                pos++;
                return sb.ToString();
            }
            if (c < ' ') throw Error($"control character U+{(int)c:X4} inside a string (it must be escaped)");
            if (c != '\\')
            {
                sb.Append(c);
                pos++;
                continue;
            }
            if (pos + 1 >= text.Length) throw Error("unexpected end of text inside a string");
            char e = text[pos + 1];
            switch (e)
            {
                case '"': sb.Append('"'); break;
                case '\\': sb.Append('\\'); break;
                case '/': sb.Append('/'); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    // Each escape adds one UTF-16 unit, so a character outside the basic plane
                    // comes from two escapes in a row.
                    sb.Append(ParseHex4(pos + 2));
                    // Covers the four digits; the step shared by all escapes below covers the
                    // backslash and the letter, six characters in all.
                    pos += 4;
                    break;
                default: throw Error($"unknown escape \\{e}");
            }
            pos += 2;
        }
    }

    /// <summary>
    /// Leaves pos on the backslash, so an error points at the start of the escape. The digits 0041
    /// build up 0, 0, 4, 65, which is 'A'; the largest value, FFFF, still fits a char.
    /// </summary>
    char ParseHex4(int at)
    {
        if (at + 4 > text.Length) throw Error("unexpected end of text inside a \\u escape");
        int value = 0;
        for (int i = at; i < at + 4; i++)
        {
            int digit = HexValue(text[i]);
            if (digit < 0) throw Error("a \\u escape needs four hexadecimal digits");
            value = value * 16 + digit;
        }
        return (char)value;
    }

    static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    /// <summary>Checks the number's form and returns it as written; the node's views convert it on demand.</summary>
    string ParseNumber()
    {
        // A leading 0 ends the integer part: 01 gives "0" and leaves the 1 for the caller to
        // refuse.
        int start = pos;
        TryTake('-');
        if (TryTake('0')) { }
        else if (!AtEnd && IsDigit(text[pos])) SkipDigits();
        else throw Expected("a digit");
        if (TryTake('.'))
        {
            if (AtEnd || !IsDigit(text[pos])) throw Expected("a digit after the decimal point");
            SkipDigits();
        }
        if (TryTake('e') || TryTake('E'))
        {
            // At most one sign is taken, so in 1e+-5 the '-' fails the digit check that follows.
            if (!TryTake('+')) TryTake('-');
            if (AtEnd || !IsDigit(text[pos])) throw Expected("a digit in the exponent");
            SkipDigits();
        }
        return text.Substring(start, pos - start);
    }

    JsonNode ParseWord(string word, JsonNodeKind kind)
    {
        if (string.CompareOrdinal(text, pos, word, 0, word.Length) != 0)
        {
            // Tells a cut-off text from a wrong word: "tru" at the very end is an unexpected end,
            // while "trux" is an unexpected 't'.
            if (text.Length - pos < word.Length && string.CompareOrdinal(text, pos, word, 0, text.Length - pos) == 0)
                throw Error("unexpected end of text");
            throw Error($"unexpected {Describe(text[pos])}");
        }
        pos += word.Length;
        return new JsonNode(kind, kind == JsonNodeKind.Null ? "" : word);
    }

    void SkipDigits()
    {
        while (!AtEnd && IsDigit(text[pos])) pos++;
    }

    /// <summary>
    /// Takes only the four characters JSON counts as whitespace; char.IsWhiteSpace would let others
    /// through, such as the no-break space.
    /// </summary>
    void SkipWhitespace()
    {
        while (!AtEnd && text[pos] is ' ' or '\t' or '\n' or '\r') pos++;
    }

    /// <summary>
    /// Gives false at the end of the text and moves pos only on a match, so callers can try
    /// alternatives in turn without a bounds check.
    /// </summary>
    bool TryTake(char c)
    {
        if (AtEnd || text[pos] != c) return false;
        pos++;
        return true;
    }

    /// <summary>
    /// ASCII only, unlike char.IsDigit, which also accepts the digits of other scripts.
    /// </summary>
    static bool IsDigit(char c) => c is >= '0' and <= '9';

    /// <summary>
    /// Control characters and DEL are given by code, since they would be invisible or break the
    /// line in a message.
    /// </summary>
    static string Describe(char c) => c < ' ' || c == '\u007F' ? $"character U+{(int)c:X4}" : $"character '{c}'";

    JsonParseException Expected(string what) =>
        Error(AtEnd ? $"unexpected end of text (expected {what})" : $"expected {what} but found {Describe(text[pos])}");

    JsonParseException Error(string problem)
    {
        // Lines are counted only once something has failed, which spares the parsing loops any
        // bookkeeping. With a line feed at index 1 and pos at 4, line is 2, lineStart is 2 and the
        // column works out as 3.
        int line = 1, lineStart = 0;
        int end = Math.Min(pos, text.Length);
        for (int i = 0; i < end; i++)
        {
            if (text[i] == '\n')
            {
                line++;
                lineStart = i + 1;
            }
        }
        return new JsonParseException(problem, pos, line, end - lineStart + 1);
    }
}
