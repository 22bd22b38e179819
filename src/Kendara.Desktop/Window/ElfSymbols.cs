/*
 * Reads the whole ELF file into memory, walks its section headers to the symbol table and compares
 * names as raw bytes until a function matches. Find takes its tables through Slice, which reports
 * a range outside the file as InvalidDataException. Nothing is kept between calls, so each one
 * reads the file again.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kendara.Desktop.Window;

/// <summary>Looks a function up in a 64-bit little-endian ELF file's full symbol table (not only the exported ones).</summary>
public static class ElfSymbols
{
    const uint SymbolTable = 2;
    const int SectionHeaderSize = 64;
    const int SymbolSize = 24;
    const byte FunctionType = 2;

    /// <summary>The symbol's offset from the library's load address, or null when the file has no such function.</summary>
    public static ulong? Find(string file, string name)
    {
        var bytes = File.ReadAllBytes(file);
        var span = bytes.AsSpan();
        // The length test must come first: it keeps the fixed-offset reads here and just below
        // inside the 64-byte file header.
        if (bytes.Length < 64 || !span[..4].SequenceEqual("\u007fELF"u8) || bytes[4] != 2 || bytes[5] != 1)
            throw new InvalidDataException($"{Path.GetFileName(file)} is not a 64-bit little-endian ELF file");
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var wanted = Encoding.UTF8.GetBytes(name);
        for (var i = 0; i < count; i++)
        {
            var header = Slice(span, sectionsAt + (long)i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var symbols = Slice(span, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            // A symbol holds only an offset for its name; this link is the index of the section
            // with the text.
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var namesHeader = Slice(span, sectionsAt + link * SectionHeaderSize, SectionHeaderSize);
            var names = Slice(span, (long)BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x20..]));
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                // The low four bits are the type and the high four the binding, so a global
                // function's 0x12 gives 2.
                if ((symbol[4] & 0xF) != FunctionType) continue;
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= names.Length) continue;
                var rest = names[nameAt..];
                // Names end at a zero byte; comparing up to it demands a whole match, so "swap"
                // does not find "swapAll".
                var end = rest.IndexOf((byte)0);
                if (end >= 0 && rest[..end].SequenceEqual(wanted)) return BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        // A file stripped of its symbol table also ends here, without an exception.
        return null;
    }

    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> span, long start, long length)
    {
        if (start < 0 || length < 0 || start + length > span.Length) throw new InvalidDataException("the ELF file is cut short");
        return span.Slice((int)start, (int)length);
    }
}
