using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using Wrenlow.Platform.Diagnostics;

namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// How a second start of the game finds the window of the first: the running game listens on a local socket in
/// its data folder, and a start that finds the folder taken rings it. The one thing a caller can say is
/// <see cref="Message"/>, which calls the window to the front; anything else is hung up on, and so is a caller
/// of another user (the folder is its owner's only, and on Linux the caller's credentials are checked as well;
/// Windows keeps the folder to its user by its own rights). The socket is made anew by the game that holds the
/// folder's lock, so one left by a killed game is simply replaced.
/// </summary>
public sealed partial class InstanceDoorbell : IDisposable
{
    public const string FileName = "wrenlow.sock";

    /// <summary>All a caller may say, and all the game does for it.</summary>
    public const string Message = "come to the front";

    const string Answer = "ok";

    /// <summary>Longest wait for a caller to speak, or for the game to answer: neither side is ever held up longer.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    readonly Socket _listener;
    readonly string _path;
    readonly WindowSummons _summons;
    readonly Thread _door;
    bool _refusalLogged;

    InstanceDoorbell(Socket listener, string path, WindowSummons summons)
    {
        _listener = listener;
        _path = path;
        _summons = summons;
        _door = new Thread(Listen) { IsBackground = true, Name = "doorbell" };
        _door.Start();
    }

    /// <summary>Listens in <paramref name="dataFolder"/>, whose lock the caller holds; null, with one log line, where no local socket can be had.</summary>
    public static InstanceDoorbell? Open(string dataFolder, WindowSummons summons)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows()) return null;
        var path = Path.Combine(dataFolder, FileName);
        Socket? listener = null;
        try
        {
            var endPoint = new UnixDomainSocketEndPoint(path);
            // Whatever is there was left by a game that no longer holds the lock.
            File.Delete(path);
            listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listener.Bind(endPoint);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, Platform.Storage.OwnerOnlyFiles.FileMode);
            listener.Listen(4);
            return new InstanceDoorbell(listener, path, summons);
        }
        // A Windows before 10 has no local sockets; a path too long for one cannot be bound.
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or PlatformNotSupportedException)
        {
            listener?.Dispose();
            Log.Info($"a second start of the game cannot call this window forward: no local socket at {path} ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// Asks the game running with <paramref name="dataFolder"/> to bring its window to the front; true once it
    /// said it would, false when no game of this user answers there.
    /// </summary>
    public static bool Ring(string dataFolder)
    {
        try
        {
            using var door = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            door.SendTimeout = door.ReceiveTimeout = (int)Patience.TotalMilliseconds;
            door.Connect(new UnixDomainSocketEndPoint(Path.Combine(dataFolder, FileName)));
            if (!SameUser(door)) return false;
            door.Send(Encoding.UTF8.GetBytes(Message + "\n"));
            return ReadLine(door) == Answer;
        }
        catch (Exception e) when (e is SocketException or IOException or ArgumentOutOfRangeException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    void Listen()
    {
        while (true)
        {
            Socket caller;
            try
            {
                caller = _listener.Accept();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return; // the game is closing the door
            }
            using (caller) Hear(caller);
        }
    }

    void Hear(Socket caller)
    {
        try
        {
            caller.SendTimeout = caller.ReceiveTimeout = (int)Patience.TotalMilliseconds;
            if (!SameUser(caller))
            {
                if (!_refusalLogged) Log.Info("the game's local socket hung up on a caller of another user");
                _refusalLogged = true;
                return;
            }
            if (ReadLine(caller) != Message) return;
            _summons.Summon();
            Log.Info("another start of the game with this data folder called the window to the front");
            caller.Send(Encoding.UTF8.GetBytes(Answer + "\n"));
        }
        catch (SocketException)
        {
            // A caller that went quiet or away is simply let go.
        }
    }

    /// <summary>One short line, without its line feed; null for anything longer or unfinished.</summary>
    static string? ReadLine(Socket from)
    {
        var buffer = new byte[64];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = from.Receive(buffer, length, buffer.Length - length, SocketFlags.None);
            if (read == 0) return null;
            var end = Array.IndexOf(buffer, (byte)'\n', length, read);
            length += read;
            if (end >= 0) return end == length - 1 ? Encoding.UTF8.GetString(buffer, 0, end) : null;
        }
        return null;
    }

    /// <summary>Whether the other end of <paramref name="socket"/> runs as this user. Linux says who it is;
    /// on Windows only the user's own processes can reach the folder the socket is in.</summary>
    static bool SameUser(Socket socket)
    {
        if (OperatingSystem.IsWindows()) return true;
        // struct ucred { pid_t pid; uid_t uid; gid_t gid; }
        Span<byte> credentials = stackalloc byte[12];
        if (socket.GetRawSocketOption(SolSocket, SoPeerCred, credentials) != credentials.Length) return false;
        return BitConverter.ToUInt32(credentials[4..8]) == geteuid();
    }

    const int SolSocket = 1, SoPeerCred = 17;

    [LibraryImport("libc")]
    private static partial uint geteuid();

    /// <summary>Closes the door before the lock is let go, so the socket never outlives the game that answers it.</summary>
    public void Dispose()
    {
        _listener.Dispose();
        _door.Join(Patience * 2);
        try
        {
            File.Delete(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next game that takes the lock replaces it.
        }
    }
}
