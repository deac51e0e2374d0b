using System.Diagnostics;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>
/// A tiny disk of a test's own (a tmpfs mounted under the temp folder) that the test fills to the last byte or the
/// last inode, then frees again. Mounting takes root: <see cref="WhyNot"/> says why a test skips elsewhere.
/// </summary>
sealed class SmallDisk : IDisposable
{
    readonly List<string> _fillers = new();

    SmallDisk(string path) => Path = path;

    /// <summary>Where the disk is mounted.</summary>
    public string Path { get; }

    /// <summary>Why no disk can be mounted here, or null when one can.</summary>
    public static string? WhyNot => Probe.Value;

    static readonly Lazy<string?> Probe = new(() =>
    {
        if (!OperatingSystem.IsLinux()) return "tmpfs is Linux's";
        if (Environment.UserName != "root") return "mounting a small tmpfs takes root";
        try
        {
            Mount().Dispose();
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message; // root in a container without the right to mount
        }
    });

    /// <summary>A disk of <paramref name="kilobytes"/> KiB and <paramref name="inodes"/> inodes.</summary>
    public static SmallDisk Mount(int kilobytes = 256, int inodes = 64)
    {
        var path = Directory.CreateTempSubdirectory("wrenlow-small-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,nr_inodes={inodes},mode=0700", "tmpfs", path) is { } failed)
        {
            Directory.Delete(path);
            throw new InvalidOperationException($"cannot mount a tmpfs at {path}: {failed}");
        }
        return new SmallDisk(path);
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Takes every byte left: files can still be made, not written.</summary>
    public void FillSpace()
    {
        var filler = File($"filler-{_fillers.Count}");
        _fillers.Add(filler);
        using var file = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) file.Write(block);
        }
        catch (IOException)
        {
            // full
        }
    }

    /// <summary>Takes every inode left: no file can be made.</summary>
    public void UseUpInodes()
    {
        try
        {
            while (true)
            {
                var filler = File($"filler-{_fillers.Count}");
                using (System.IO.File.Create(filler)) { }
                _fillers.Add(filler);
            }
        }
        catch (IOException)
        {
            // none left
        }
    }

    /// <summary>Gives back what the fillers took.</summary>
    public void Free()
    {
        foreach (var filler in _fillers) System.IO.File.Delete(filler);
        _fillers.Clear();
    }

    public void Dispose()
    {
        // Lazily: a process of the test still holding a file there must not leave the disk mounted.
        Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    static string? Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, UseShellExecute = false })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error.Trim();
    }
}
