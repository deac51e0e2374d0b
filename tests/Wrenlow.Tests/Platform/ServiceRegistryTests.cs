using Wrenlow.Platform.Scene;
using Wrenlow.State;

namespace Wrenlow.Tests.Platform;

/// <summary>A service asked for every frame (the game's session) is made once and then handed back for nothing.</summary>
public sealed class ServiceRegistryTests
{
    sealed class Made(int from)
    {
        public int From { get; } = from;
    }

    [Fact]
    public void A_service_made_from_an_argument_is_made_once_and_then_handed_back_without_allocating()
    {
        var services = new ServiceRegistry();
        // One place asking, as a hot path does: its static lambda is made once, the first time.
        Made Ask(int n) => services.GetOrAdd(n, static n => new Made(n));
        var made = Ask(7);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = Ask(8);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(made, again);
        Assert.Equal(7, again.From);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_service_already_set_is_not_made()
    {
        var services = new ServiceRegistry();
        var set = new Made(1);
        services.Set(set);

        Assert.Same(set, services.GetOrAdd<Made, int>(2, static _ => throw new InvalidOperationException("made again")));
    }

    [Fact]
    public void The_game_session_of_an_engine_is_handed_back_without_allocating()
    {
        using var host = new Wrenlow.Platform.Hosting.HeadlessHost([new Support.SceneOf("s", _ => { })]);
        var session = GameSession.Of(host.Engine);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = GameSession.Of(host.Engine);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(session, again);
        Assert.Equal(0, allocated);
    }
}
