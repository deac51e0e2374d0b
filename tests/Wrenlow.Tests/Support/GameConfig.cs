using Wrenlow.Platform.Resources;
using Wrenlow.State;

namespace Wrenlow.Tests.Support;

/// <summary>The game's service configuration as it ships, for the tests that name its event tokens and placements.</summary>
static class GameConfig
{
    public static ServiceConfig Shipped { get; } = ServiceConfig.Read(ResourceLoader.NextToProgram());
}
