using System.Net.Sockets;
using System.Text;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The running game's doorbell, rung from this process as a second start rings it, and by callers that say anything else.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class InstanceDoorbellTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("wrenlow-doorbell-").FullName;
    readonly WindowSummons _summons = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    string SocketPath => Path.Combine(_folder, InstanceDoorbell.FileName);

    [Fact]
    public void A_second_start_is_heard_once_and_told_so()
    {
        using var doorbell = InstanceDoorbell.Open(_folder, _summons)!;

        Assert.True(InstanceDoorbell.Ring(_folder));
        Assert.True(_summons.Take());
        Assert.False(_summons.Take());
        Assert.Equal(OwnerOnlyFiles.FileMode, File.GetUnixFileMode(SocketPath));
    }

    [Fact]
    public void Without_a_game_nobody_answers_and_a_socket_left_by_a_killed_game_is_replaced()
    {
        Assert.False(InstanceDoorbell.Ring(_folder));
        // What a killed game leaves: a socket file nobody listens on.
        using (var dead = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
            dead.Bind(new UnixDomainSocketEndPoint(SocketPath));
        Assert.False(InstanceDoorbell.Ring(_folder));

        using (InstanceDoorbell.Open(_folder, _summons)!)
            Assert.True(InstanceDoorbell.Ring(_folder));

        Assert.False(File.Exists(SocketPath));
    }

    [Theory]
    [InlineData("come to the front please\n")]
    [InlineData("rm -rf ~\n")]
    [InlineData("come to the front\ncome to the front\n")]
    [InlineData("come to the front")] // never finished
    [InlineData("")]
    [InlineData("come to the front come to the front come to the front come to the front\n")]
    public void Anything_else_is_hung_up_on_and_does_nothing(string said)
    {
        using var doorbell = InstanceDoorbell.Open(_folder, _summons)!;
        using var caller = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        caller.Connect(new UnixDomainSocketEndPoint(SocketPath));
        caller.Send(Encoding.UTF8.GetBytes(said));
        caller.Shutdown(SocketShutdown.Send);

        Assert.Equal(0, AnswerLength(caller));
        Assert.False(_summons.Take());
        // And the door is still open to the one message.
        Assert.True(InstanceDoorbell.Ring(_folder));
    }

    /// <summary>How much the game said back: nothing when it hung up (with what it left unread, the line is reset).</summary>
    static int AnswerLength(Socket caller)
    {
        try
        {
            return caller.Receive(new byte[16]);
        }
        catch (SocketException reset) when (reset.SocketErrorCode == SocketError.ConnectionReset)
        {
            return 0;
        }
    }
}
