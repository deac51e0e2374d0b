using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wrenlow.Platform.Storage;

/// <summary>
/// Reads a file someone named on the command line, which may be anything: a FIFO that no one writes to, a
/// device that never ends, a folder. It is opened without waiting for a writer and read up to a limit, so
/// none of these can hold the game up or fill its memory.
/// </summary>
public static partial class BoundedFile
{
    /// <summary>The bytes of <paramref name="path"/>, or null with the one line that says why it cannot be had.</summary>
    public static byte[]? Read(string path, int limit, out string problem)
    {
        problem = "";
        if (Directory.Exists(path))
        {
            problem = $"{path} is a folder, not a file";
            return null;
        }
        if (!File.Exists(path))
        {
            problem = $"there is no file {path}";
            return null;
        }
        try
        {
            using var file = new FileStream(OpenWithoutWaiting(path), FileAccess.Read, bufferSize: 0);
            var bytes = new byte[limit + 1];
            var read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (read > limit)
            {
                problem = $"{path} is larger than {limit / (1024 * 1024)} MB, or has no end";
                return null;
            }
            return bytes[..read];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot read {path}: {failure.Message}";
            return null;
        }
    }

    private static SafeFileHandle OpenWithoutWaiting(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        // A FIFO opened for reading waits for a writer unless it is asked not to; a read then finds it empty
        // or says it would have to wait, and either ends here.
        var flags = OperatingSystem.IsMacOS() ? MacNonBlock | MacCloseOnExec : LinuxNonBlock | LinuxCloseOnExec;
        var descriptor = Open(path, flags);
        if (descriptor < 0)
        {
            throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        }
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    private const int LinuxNonBlock = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNonBlock = 0x4;
    private const int MacCloseOnExec = 0x1000000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);
}
