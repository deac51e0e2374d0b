using System.Text;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Platform.Diagnostics;

/// <summary>
/// The few plain log lines the game writes: to standard error and, once the host has named one,
/// a log file in the data folder. A log file that cannot be opened or written (a full disk, no free
/// inodes) costs one line on standard error, never the game: the lines then go to the terminal only,
/// and each later line tries the file again, so the log goes on once there is room.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    static string? _path;
    static FileStream? _file;
    static bool _fileFailing;

    /// <summary>Lines also go here (tests listen to what the game says).</summary>
    public static event Action<string>? Written;

    /// <summary>Lines go on into the file at <paramref name="path"/> from now on, after <paramref name="firstLine"/> when
    /// given, which only the file is told (which game wrote what follows; the terminal has no need of it).</summary>
    public static void UseFile(string path, string? firstLine = null)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            _path = path;
            _fileFailing = false;
            if (OpenFile() && firstLine != null) ToFile(Stamped(firstLine));
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            _path = null;
        }
    }

    public static void Info(string message)
    {
        lock (Gate)
        {
            ToTerminal($"wrenlow: {message}");
            ToFile(Stamped(message));
        }
        Written?.Invoke(message);
    }

    static string Stamped(string message) => $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {message}\n";

    /// <summary>A terminal that is gone, or standard error sent to a full disk, loses the line and nothing else.</summary>
    static void ToTerminal(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
        }
    }

    static void ToFile(string line)
    {
        if (_path == null || (_file == null && !OpenFile())) return;
        try
        {
            // Unbuffered: a line that cannot be written is not kept to be tried again with the next one.
            _file!.Write(Utf8.GetBytes(line));
            _fileFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileFailed(e);
        }
    }

    static bool OpenFile()
    {
        try
        {
            var options = OwnerOnlyFiles.Options(FileMode.Append, FileAccess.Write, FileShare.ReadWrite, _path!);
            options.BufferSize = 0;
            _file = new FileStream(_path!, options);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileFailed(e);
            return false;
        }
    }

    static void FileFailed(Exception e)
    {
        if (_fileFailing) return;
        _fileFailing = true;
        ToTerminal($"wrenlow: the log file {_path} cannot be written ({e.Message}); the log goes to the terminal only until it can");
    }
}
