using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Finds functions a loaded shared library keeps to itself, through the symbol table in its own file
/// (64-bit ELF, little-endian). The place of one function it does export gives the file (from the dynamic
/// loader) and where the file was loaded, so the others are found at their offsets from it.</summary>
public static unsafe partial class LibrarySymbols
{
    const uint symbolTable = 2; // SHT_SYMTAB
    const int functionType = 2; // STT_FUNC

    /// <summary>The addresses of the named functions in the library that exports <paramref name="exportedName"/>
    /// at <paramref name="exported"/>, or null when the library's file, its symbol table or any of the names
    /// cannot be found (a stripped build, another system).</summary>
    public static IntPtr[]? Find(IntPtr exported, string exportedName, IReadOnlyList<string> names)
    {
        if (!OperatingSystem.IsLinux() || exported == IntPtr.Zero) return null;
        string? file;
        try
        {
            DlInfo info;
            if (dladdr(exported, &info) == 0 || info.fileName == IntPtr.Zero) return null;
            file = Marshal.PtrToStringUTF8(info.fileName);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (file is null) return null;
        Dictionary<string, ulong>? table;
        try
        {
            table = Functions(file, [exportedName, .. names]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return null;
        }
        if (table is null || !table.TryGetValue(exportedName, out ulong anchor)) return null;
        long bias = (long)exported - (long)anchor;
        var found = new IntPtr[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            if (!table.TryGetValue(names[i], out ulong value)) return null;
            found[i] = (IntPtr)((long)value + bias);
        }
        return found;
    }

    /// <summary>The values of the wanted function symbols in an ELF file's symbol table; null when it has none.</summary>
    public static Dictionary<string, ulong>? Functions(string path, IReadOnlyCollection<string> wanted)
    {
        using var stream = File.OpenRead(path);
        Span<byte> header = stackalloc byte[64];
        stream.ReadExactly(header);
        // "\x7fELF", 64-bit, little-endian
        if (header[0] != 0x7f || header[1] != (byte)'E' || header[2] != (byte)'L' || header[3] != (byte)'F' || header[4] != 2 || header[5] != 1)
            return null;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[40..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header[58..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header[60..]);
        if (sectionSize < 64 || sectionCount == 0) return null;
        byte[] sections = Read(stream, sectionsAt, sectionSize * sectionCount);
        for (int i = 0; i < sectionCount; i++)
        {
            var s = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != symbolTable) continue;
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[40..]);
            if (link >= sectionCount) return null;
            var strings = sections.AsSpan(link * sectionSize, sectionSize);
            byte[] symbols = Read(stream, (long)BinaryPrimitives.ReadUInt64LittleEndian(s[24..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(s[32..]));
            byte[] names = Read(stream, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[32..]));
            int entrySize = (int)BinaryPrimitives.ReadUInt64LittleEndian(s[56..]);
            return entrySize < 24 ? null : Match(symbols, entrySize, names, wanted);
        }
        return null;
    }

    static Dictionary<string, ulong> Match(byte[] symbols, int entrySize, byte[] names, IReadOnlyCollection<string> wanted)
    {
        var want = wanted.Select(Encoding.UTF8.GetBytes).ToArray();
        var found = new Dictionary<string, ulong>();
        for (int at = 0; at + entrySize <= symbols.Length; at += entrySize)
        {
            var sym = symbols.AsSpan(at, entrySize);
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            if ((sym[4] & 0xf) != functionType || value == 0) continue;
            int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
            if (nameAt >= names.Length) continue;
            var name = names.AsSpan(nameAt);
            int end = name.IndexOf((byte)0);
            if (end < 0) continue;
            name = name[..end];
            for (int w = 0; w < want.Length; w++)
                if (name.SequenceEqual(want[w])) found.TryAdd(Encoding.UTF8.GetString(want[w]), value);
        }
        return found;
    }

    static byte[] Read(FileStream stream, long at, int length)
    {
        if (at < 0 || length < 0 || at + length > stream.Length) throw new ArgumentOutOfRangeException(nameof(at), "past the end of the file");
        var bytes = new byte[length];
        stream.Position = at;
        stream.ReadExactly(bytes);
        return bytes;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public IntPtr fileName, fileBase, symbolName, symbolAddress;
    }

    [LibraryImport("libdl.so.2")]
    private static partial int dladdr(IntPtr address, DlInfo* info);
}
