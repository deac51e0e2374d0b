using System.Diagnostics;

namespace Wrenlow.Tests.Shared;

/// <summary>
/// A small disk of the test's own (a tmpfs mounted under the temp folder), which the test can fill to its last byte
/// or its last free inode and free again. Mounting takes root: <see cref="WhyNot"/> says why a test skips elsewhere.
/// Both test projects compile this one file.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly List<string> _fillers = [];

    private SmallDisk(string root) => Root = root;

    /// <summary>Why no small disk can be had here, or null when it can.</summary>
    public static string? WhyNot { get; } = Probe();

    /// <summary>Where the disk is mounted.</summary>
    public string Root { get; }

    /// <summary>A disk of <paramref name="kilobytes"/> KiB that holds at most <paramref name="inodes"/> files.</summary>
    /// <remarks>The inodes are always few: filling them one empty file at a time must end quickly.</remarks>
    public static SmallDisk Mount(int kilobytes = 256, int inodes = 64)
    {
        var root = Directory.CreateTempSubdirectory("wrenlow-small-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,nr_inodes={inodes},mode=0700", "tmpfs", root) is { } failure)
        {
            Directory.Delete(root);
            throw new InvalidOperationException($"cannot mount a small disk at {root}: {failure}");
        }
        return new SmallDisk(root);
    }

    /// <summary>The path of <paramref name="name"/> on the disk.</summary>
    public string File(string name) => Path.Combine(Root, name);

    /// <summary>Takes every free byte and every free inode: nothing can be made or written.</summary>
    public void Fill()
    {
        FillSpace();
        UseUpInodes(); // what little is left still holds some empty files
    }

    /// <summary>Takes every free byte: files can still be made, not written.</summary>
    public void FillSpace()
    {
        var filler = NextFiller();
        _fillers.Add(filler);
        // Unbuffered, block by block, so the very last block is taken too.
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

    /// <summary>Takes every free inode: no file can be made.</summary>
    public void UseUpInodes()
    {
        try
        {
            while (true)
            {
                var filler = NextFiller();
                System.IO.File.WriteAllBytes(filler, []);
                _fillers.Add(filler);
            }
        }
        catch (IOException)
        {
            // none left
        }
    }

    /// <summary>Gives back what the fills took.</summary>
    public void Free()
    {
        foreach (var filler in _fillers) System.IO.File.Delete(filler);
        _fillers.Clear();
    }

    public void Dispose()
    {
        // Lazily: a file a failed test (or a process of the test) left open must not keep the disk mounted.
        Run("umount", "-l", Root);
        Directory.Delete(Root, recursive: true);
    }

    private string NextFiller() => File($"filler-{_fillers.Count}");

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "a small disk is a Linux tmpfs";
        if (Environment.UserName != "root") return "mounting a small disk takes root";
        try
        {
            Mount().Dispose();
            return null;
        }
        // Root in a container without the right to mount, or no mount command at all.
        catch (Exception failure) when (failure is InvalidOperationException or IOException or System.ComponentModel.Win32Exception)
        {
            return failure.Message;
        }
    }

    /// <summary>Runs a command; its error output when it fails, else null.</summary>
    private static string? Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : errors.Trim();
    }
}

/// <summary>A fact that needs a small disk of its own, skipped with the reason where none can be had.</summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot is { } why) Skip = why;
    }
}

/// <summary>A theory that needs a small disk of its own, skipped with the reason where none can be had.</summary>
internal sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute()
    {
        if (SmallDisk.WhyNot is { } why) Skip = why;
    }
}
