using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wrenlow.Platform.Files;

/// <summary>A file the game was asked to read that is no plain file of a sane size: a FIFO, a device, a folder, or too large.</summary>
public sealed class NotARegularFileException(string message) : IOException(message);

/// <summary>
/// Reads a small file the player or a tool may have put anywhere (the window's placement, an input script) as
/// a plain file or not at all. A FIFO in its place would block a plain open until someone writes to it, and
/// /dev/zero would be read until memory runs out; so on Unix the file is opened without blocking, its kind is
/// checked on the open file itself (not on the name, which could be swapped in between), and at most
/// <c>maxBytes</c> are read.
/// </summary>
public static partial class RegularFile
{
    /// <summary>The file's bytes; a missing or unreadable file is the usual <see cref="IOException"/>, anything else a <see cref="NotARegularFileException"/>.
    /// The messages do not repeat the path: the caller names the file in its own words.</summary>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        using var handle = OpenWithoutBlocking(path);
        var kind = KindOf(handle);
        if (kind != null) throw new NotARegularFileException($"it is {kind}, not a plain file");
        using var file = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        var bytes = new byte[Math.Min(maxBytes + 1L, Math.Max(file.Length + 1, 1))];
        var read = 0;
        // The length can change while it is read: the bytes read count, not the length first seen.
        while (true)
        {
            if (read == bytes.Length)
            {
                if (read > maxBytes) throw TooLarge(maxBytes);
                Array.Resize(ref bytes, (int)Math.Min(maxBytes + 1L, bytes.Length * 2L));
            }
            var got = file.Read(bytes, read, bytes.Length - read);
            if (got == 0) break;
            read += got;
        }
        if (read > maxBytes) throw TooLarge(maxBytes);
        Array.Resize(ref bytes, read);
        return bytes;
    }

    static NotARegularFileException TooLarge(int maxBytes) =>
        new($"it is larger than {maxBytes.ToString("N0", CultureInfo.InvariantCulture)} bytes");

    /// <summary>Elsewhere than on Linux the file is opened the usual way: Windows has no FIFO to wait on in its place.</summary>
    static SafeFileHandle OpenWithoutBlocking(string path)
    {
        if (!OperatingSystem.IsLinux()) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var fd = open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        var errno = Marshal.GetLastPInvokeError();
        var why = Marshal.GetPInvokeErrorMessage(errno);
        throw errno switch
        {
            NoSuchFile => new FileNotFoundException(why, path),
            NotPermitted or NoAccess => new UnauthorizedAccessException(why),
            _ => new IOException(why),
        };
    }

    /// <summary>What the open file is when it is not a plain file ("a FIFO"), or null for a plain file.</summary>
    static string? KindOf(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux()) return null;
        // statx has one layout on every Linux architecture, unlike stat: stx_mode is the 16 bits at offset 28.
        var buffer = new byte[256];
        if (statx((int)handle.DangerousGetHandle(), "", EmptyPath, TypeMask, buffer) != 0)
            return "something whose kind cannot be told";
        return (BinaryPrimitives.ReadUInt16LittleEndian(buffer.AsSpan(28)) & TypeBits) switch
        {
            PlainFile => null,
            Folder => "a folder",
            Fifo => "a FIFO",
            CharacterDevice => "a character device",
            BlockDevice => "a block device",
            Socket => "a socket",
            _ => "not a plain file",
        };
    }

    // Linux's numbers, the same on x86-64 and Arm.
    const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;
    const int NotPermitted = 1, NoSuchFile = 2, NoAccess = 13;
    const int EmptyPath = 0x1000;
    const uint TypeMask = 0x1;
    const int TypeBits = 0xF000, PlainFile = 0x8000, Folder = 0x4000, Fifo = 0x1000, CharacterDevice = 0x2000, BlockDevice = 0x6000, Socket = 0xC000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int statx(int dirfd, string path, int flags, uint mask, [Out] byte[] buffer);
}
