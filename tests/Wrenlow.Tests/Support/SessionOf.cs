using Wrenlow.Platform.Hosting;
using Wrenlow.State;

namespace Wrenlow.Tests.Support;

static class SessionOf
{
    /// <summary>The state of the game run in <paramref name="host"/>, as its screens see it.</summary>
    public static GameState Game(this HeadlessHost host) => GameSession.Of(host.Engine).State;

    /// <summary>The state of a run of its own with no scene, for the tests of rules alone.</summary>
    public static GameState NewState() => new HeadlessHost([]).Game();
}
