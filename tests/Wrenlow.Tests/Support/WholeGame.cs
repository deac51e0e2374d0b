using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Tests.Support;

/// <summary>The whole game as a player starts it, on a real save.</summary>
static class WholeGame
{
    /// <summary>From its first scene on <paramref name="save"/>, played on until it stands in the garden; the wall clock starts at <paramref name="start"/> (else the host's own).</summary>
    public static HeadlessHost InTheGarden(IKeyValueStore save, DateTime? start = null)
    {
        var host = new HeadlessHost(GameEntry.Scenes, save, start);
        host.Engine.Services.Set<IEventStatistics>(new MemoryEventStatistics());
        host.Start(GameEntry.FirstScene);
        host.Seconds(4);
        Assert.Equal("main", host.Engine.SceneName);
        return host;
    }
}
