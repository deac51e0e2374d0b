using System.Reflection.PortableExecutable;
using System.Text;

namespace Wrenlow.Packaging.Tests;

/// <summary>What Windows' Explorer reads from a program: its icon and the strings of its version information.</summary>
internal sealed class WindowsResources
{
    readonly byte[] _file;

    public WindowsResources(string path)
    {
        _file = File.ReadAllBytes(path);
        using var reader = new PEReader(new MemoryStream(_file));
        var resources = reader.PEHeaders.PEHeader!.ResourceTableDirectory;
        var section = reader.PEHeaders.SectionHeaders.First(s =>
            resources.RelativeVirtualAddress >= s.VirtualAddress && resources.RelativeVirtualAddress < s.VirtualAddress + s.VirtualSize);
        _start = section.PointerToRawData + resources.RelativeVirtualAddress - section.VirtualAddress;
        _sectionRva = section.VirtualAddress;
        _sectionFile = section.PointerToRawData;
        Types = Entries(0).Select(e => e.Id).ToList();
    }

    readonly int _start, _sectionRva, _sectionFile;

    /// <summary>The resource types in the program (3 icon, 14 icon group, 16 version).</summary>
    public IReadOnlyList<int> Types { get; }

    const int IconType = 3, IconGroupType = 14, VersionType = 16;

    public bool HasIcon => Types.Contains(IconType) && Types.Contains(IconGroupType);

    /// <summary>Whether the program's icons hold these bytes (an icon image of the game's icon file, as it was drawn).</summary>
    public bool IconsHold(byte[] image) => Leaves(IconType).Any(leaf => leaf.AsSpan().SequenceEqual(image));

    /// <summary>A string of the version information ("ProductVersion", "FileDescription", …), or null.</summary>
    public string? Version(string key)
    {
        foreach (var block in Leaves(VersionType))
        {
            var name = Encoding.Unicode.GetBytes(key + "\0");
            var at = block.AsSpan().IndexOf(name);
            if (at < 0) continue;
            var value = (at + name.Length + 3) & ~3; // the value starts on the next 32-bit boundary
            var end = value;
            while (end + 1 < block.Length && (block[end] != 0 || block[end + 1] != 0)) end += 2;
            return Encoding.Unicode.GetString(block, value, end - value);
        }
        return null;
    }

    IEnumerable<(int Id, int Offset, bool IsFolder)> Entries(int folder)
    {
        var named = BitConverter.ToUInt16(_file, _start + folder + 12);
        var numbered = BitConverter.ToUInt16(_file, _start + folder + 14);
        for (var i = 0; i < named + numbered; i++)
        {
            var entry = _start + folder + 16 + i * 8;
            var id = BitConverter.ToInt32(_file, entry);
            var target = BitConverter.ToUInt32(_file, entry + 4);
            yield return (id & 0x7FFFFFFF, (int)(target & 0x7FFFFFFF), (target & 0x80000000) != 0);
        }
    }

    /// <summary>The data of every resource of one type, whatever its name and language.</summary>
    IEnumerable<byte[]> Leaves(int type)
    {
        var pending = new Stack<int>(Entries(0).Where(e => e.Id == type && e.IsFolder).Select(e => e.Offset));
        while (pending.Count > 0)
        {
            foreach (var (_, offset, isFolder) in Entries(pending.Pop()))
            {
                if (isFolder)
                {
                    pending.Push(offset);
                    continue;
                }
                var rva = BitConverter.ToInt32(_file, _start + offset);
                var size = BitConverter.ToInt32(_file, _start + offset + 4);
                yield return _file.AsSpan(_sectionFile + rva - _sectionRva, size).ToArray();
            }
        }
    }
}
