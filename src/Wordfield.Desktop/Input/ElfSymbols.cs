/*
 * Looks up function symbols by name in an ELF image held in memory, so that GlfwMouseHook can work
 * out the address of a function the library does not export. Find checks the file header, walks
 * the section headers and, for each symbol table, follows its link to the string table holding the
 * names. Fits vets both tables' ranges before they are sliced. A malformed table or entry is
 * skipped, so the result may lack wanted names and callers must check for each.
 */
using System.Buffers.Binary;
using System.Text;

namespace Wordfield.Desktop.Input;

/// <summary>
/// Reads the values of named function symbols from a 64-bit little-endian ELF file's symbol tables (the full
/// table and the dynamic one). Offsets relative to where the library was loaded; nothing is mapped or run.
/// </summary>
public static class ElfSymbols
{
    private const int SymTab = 2, DynSym = 11, Func = 2, SectionHeaderSize = 64, SymbolSize = 24;

    /// <summary>The value of each wanted function symbol found; a file that is no such ELF gives none.</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        // Byte 4 is the class (2 for 64-bit) and byte 5 the byte order (1 for little-endian); 64
        // bytes cover the header fields read below.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1) return found;
        ulong shoff = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int shentsize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        // Once this holds, header slices stay inside the file and the int casts cannot overflow.
        if (shentsize != SectionHeaderSize || shoff > (ulong)elf.Length || (ulong)shnum * SectionHeaderSize > (ulong)elf.Length - shoff) return found;
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        for (int i = 0; i < shnum; i++)
        {
            var sh = elf.Slice((int)shoff + i * SectionHeaderSize, SectionHeaderSize);
            uint type = BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]);
            if (type is not (SymTab or DynSym)) continue;
            var (offset, size) = (BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]));
            uint link = BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            if (link >= shnum || !Fits(elf, offset, size)) continue;
            var strings = elf.Slice((int)shoff + (int)link * SectionHeaderSize, SectionHeaderSize);
            var (strOffset, strSize) = (BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
            if (!Fits(elf, strOffset, strSize)) continue;
            var strtab = elf.Slice((int)strOffset, (int)strSize);
            var symbols = elf.Slice((int)offset, (int)size);
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var sym = symbols.Slice(s, SymbolSize);
                // The low four bits hold the type, the high four the binding: 0x12, a global
                // function, gives 2.
                if ((sym[4] & 0xF) != Func) continue;
                uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(sym);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                // An undefined symbol, such as an import, has value 0 and gives no address.
                if (value == 0 || nameAt >= strtab.Length) continue;
                var rest = strtab[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end < 0) continue;
                string name = Encoding.ASCII.GetString(rest[..end]);
                // The first table to define a name wins.
                if (wanted.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }

    /// <summary>
    /// Comparing size with the remainder avoids a wrapping sum: of 100 bytes, offset 90 allows size
    /// 10, not 11.
    /// </summary>
    private static bool Fits(ReadOnlySpan<byte> elf, ulong offset, ulong size) =>
        offset <= (ulong)elf.Length && size <= (ulong)elf.Length - offset && size <= int.MaxValue;
}
