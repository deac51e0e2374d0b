using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Timing;

namespace Wrenlow.Garden;

/// <summary>
/// The eggs' own stream of chance, apart from the one that picks the next hungry bird: which bird an egg holds
/// never hangs on whether, in the same moment, a bird got hungry before or after the egg was laid.
/// </summary>
public sealed class EggChance
{
    const int Salt = 0x0E66;

    EggChance(GameRandom random) => Random = random;

    GameRandom Random { get; }

    /// <summary>The stream of <paramref name="engine"/>'s eggs, made from its own on first use and kept for the whole run.</summary>
    public static GameRandom Of(Engine engine) => engine.Services.GetOrAdd(engine, static e => new EggChance(e.Random.Fork(Salt))).Random;
}
