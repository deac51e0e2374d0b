using Wrenlow.Platform.Hosting;

namespace Wrenlow.Tests.Support;

static class SessionOf
{
    /// <summary>The state of the game run in <paramref name="host"/>, as its screens see it.</summary>
    public static GameState Game(this HeadlessHost host) => GameSession.Of(host.Engine).State;
}
