using System.Runtime.InteropServices;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>What a player or a tool may leave where the game expects a small plain file.</summary>
static partial class SpecialFiles
{
    /// <summary>Makes <paramref name="what"/> ("a folder", "a FIFO", "/dev/zero", "too large": a sparse file of <paramref name="largeBytes"/>) at <paramref name="path"/>.</summary>
    public static void Make(string what, string path, long largeBytes)
    {
        switch (what)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a FIFO":
                if (mkfifo(path, 0b110_000_000) != 0) throw new IOException($"mkfifo {path}: error {Marshal.GetLastPInvokeError()}");
                break;
            case "/dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "too large":
                using (var big = File.Create(path)) big.SetLength(largeBytes);
                break;
            default:
                throw new ArgumentException($"no such special file: {what}", nameof(what));
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int mkfifo(string path, int mode);
}
