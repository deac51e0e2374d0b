using System.Diagnostics;

namespace Wrenlow.Tests.Platform.Storage;

/// <summary>
/// A small disk of the test's own (a tmpfs mounted for the test), which the test can fill to its last byte or its
/// last free inode and free again. Mounting takes root; elsewhere the tests that need it are skipped.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly List<string> _fillers = [];

    /// <param name="megabytes">How large the disk is.</param>
    /// <param name="inodes">How many files the disk holds at most; by default as many as its size allows.</param>
    public SmallDisk(int megabytes = 2, int? inodes = null)
    {
        Root = Directory.CreateTempSubdirectory("wrenlow-small-disk-").FullName;
        var options = $"size={megabytes}m,mode=0700" + (inodes is { } count ? $",nr_inodes={count}" : "");
        if (Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", Root) is { } failure)
        {
            Directory.Delete(Root);
            throw new InvalidOperationException($"cannot mount a small disk: {failure}");
        }
    }

    /// <summary>Why no small disk can be had here, or null when it can.</summary>
    public static string? WhyNot { get; } = Probe();

    public string Root { get; }

    /// <summary>Takes every free inode of the disk, and with <paramref name="bytes"/> every free byte too.</summary>
    public void Fill(bool bytes = true)
    {
        if (bytes)
        {
            var filler = Path.Combine(Root, $"filler-{_fillers.Count}");
            _fillers.Add(filler);
            try
            {
                using var file = new FileStream(filler, FileMode.Create, FileAccess.Write);
                var block = new byte[64 * 1024];
                while (true) file.Write(block);
            }
            catch (IOException)
            {
            }
        }
        // Whatever little is left holds at most some empty files, each an inode.
        try
        {
            while (true)
            {
                var empty = Path.Combine(Root, $"filler-{_fillers.Count}");
                File.WriteAllBytes(empty, []);
                _fillers.Add(empty);
            }
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void Free()
    {
        foreach (var filler in _fillers) File.Delete(filler);
        _fillers.Clear();
    }

    public void Dispose()
    {
        // Lazily: a file a failed test left open must not keep the disk mounted.
        Run("umount", "-l", Root);
        Directory.Delete(Root, recursive: true);
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "a small disk is a Linux tmpfs";
        if (Environment.UserName != "root") return "mounting a small disk takes root";
        try
        {
            new SmallDisk().Dispose();
            return null;
        }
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
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot is { } why) Skip = why;
    }
}

/// <summary>A theory that needs a small disk of its own, skipped with the reason where none can be had.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute()
    {
        if (SmallDisk.WhyNot is { } why) Skip = why;
    }
}
