/*
 * Checks that GameEntry.InstallServices fills only the gaps a host leaves. One host gets its own
 * gyroscope, cameras and statistics before the call, the other gets none, and both are then
 * installed with the same data folder. The order matters: services set after the call would not
 * show whether it keeps what it finds.
 */
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Services;

namespace Wrenlow.Tests.Startup;

/// <summary>The game's outside services go in around whatever the host set up first.</summary>
public sealed class InstallServicesTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("wrenlow-services-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_hosts_own_sensors_and_statistics_are_kept_and_a_bare_host_gets_no_gyroscope_and_no_camera()
    {
        using var hosted = new HeadlessHost(GameEntry.Scenes);
        var gyroscope = new SteeredGyroscope(hosted.Engine);
        var cameras = new NoCameraSource();
        var statistics = new MemoryEventStatistics();
        hosted.Engine.Services.Set<IGyroscope>(gyroscope);
        hosted.Engine.Services.Set<ICameraSource>(cameras);
        hosted.Engine.Services.Set<IEventStatistics>(statistics);
        using var bare = new HeadlessHost(GameEntry.Scenes);

        GameEntry.InstallServices(hosted.Engine, _data);
        GameEntry.InstallServices(bare.Engine, _data);

        // Compares references, so an equal but newly made service would fail.
        Assert.Same(gyroscope, hosted.Engine.Services.Get<IGyroscope>());
        Assert.Same(cameras, hosted.Engine.Services.Get<ICameraSource>());
        Assert.Same(statistics, hosted.Engine.Services.Get<IEventStatistics>());
        // A bare host still gets service objects, not null: a gyroscope that says it is
        // unsupported and a camera source with no devices.
        Assert.False(bare.Engine.Services.Get<IGyroscope>()!.IsSupported);
        Assert.Empty(bare.Engine.Services.Get<ICameraSource>()!.Devices);
        Assert.NotNull(bare.Engine.Services.Get<IShareSheet>());
    }
}
