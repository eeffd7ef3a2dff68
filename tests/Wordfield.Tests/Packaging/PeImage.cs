/*
 * Parses an executable held in memory by following offsets from the DOS header to the PE header,
 * the optional header and the section table, then into the resource directory. Read is the one way
 * to get a filled instance, and it throws InvalidDataException when a signature or the format does
 * not match.
 */
namespace Wordfield.Tests.Packaging;

/// <summary>Just enough of a Windows PE header to check an executable: machine, subsystem and resource types.</summary>
public sealed class PeImage
{
    public const ushort MachineAmd64 = 0x8664;
    public const ushort SubsystemGui = 2, SubsystemConsole = 3;
    public const int ResourceIcon = 3, ResourceGroupIcon = 14;

    public ushort Machine { get; private init; }
    public ushort Subsystem { get; private init; }
    /// <summary>The numeric types of the top level of the resource directory (icons, version, manifest...).</summary>
    public IReadOnlyList<int> ResourceTypes { get; private init; } = [];

    public static PeImage Read(byte[] d)
    {
        if (d.Length < 0x40 || d[0] != 'M' || d[1] != 'Z') throw new InvalidDataException("no MZ header");
        int pe = BitConverter.ToInt32(d, 0x3c);
        if (pe < 0 || pe + 24 > d.Length || BitConverter.ToUInt32(d, pe) != 0x00004550) throw new InvalidDataException("no PE signature");
        ushort machine = BitConverter.ToUInt16(d, pe + 4);
        int sections = BitConverter.ToUInt16(d, pe + 6), optionalSize = BitConverter.ToUInt16(d, pe + 20);
        int opt = pe + 24;
        // The fixed offsets used below hold for the PE32+ layout only; a 32-bit image keeps its
        // data directories elsewhere.
        if (BitConverter.ToUInt16(d, opt) != 0x20b) throw new InvalidDataException("not a PE32+ (64-bit) image");
        ushort subsystem = BitConverter.ToUInt16(d, opt + 68);
        uint resourceRva = BitConverter.ToUInt32(d, opt + 112 + 2 * 8);   // data directory 2: resources
        var types = new List<int>();
        for (int i = 0; i < sections; i++)
        {
            int s = opt + optionalSize + i * 40;
            uint va = BitConverter.ToUInt32(d, s + 12), size = BitConverter.ToUInt32(d, s + 16), raw = BitConverter.ToUInt32(d, s + 20);
            if (resourceRva == 0 || resourceRva < va || resourceRva >= va + size) continue;
            // Turns a memory address into a file offset: with va 0x3000, raw 0x1800 and a resource
            // address of 0x3010, the directory is at 0x1810.
            int dir = (int)(raw + (resourceRva - va));
            // Named and numbered entries are counted separately but stored in one run after the
            // 16-byte header.
            int entries = BitConverter.ToUInt16(d, dir + 12) + BitConverter.ToUInt16(d, dir + 14);
            for (int k = 0; k < entries; k++)
            {
                uint id = BitConverter.ToUInt32(d, dir + 16 + 8 * k);
                // A set high bit marks a named type, which has no number to report.
                if ((id & 0x80000000) == 0) types.Add((int)id);
            }
        }
        return new PeImage { Machine = machine, Subsystem = subsystem, ResourceTypes = types };
    }
}
