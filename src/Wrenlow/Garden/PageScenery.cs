using Wrenlow.Platform.Animation;
using Wrenlow.Platform.World;

namespace Wrenlow.Garden;

/// <summary>What a garden page is set in: its background, the layer drifting over it, and its animated house.</summary>
public sealed record PageScenery(SpriteRenderer Background, SpriteRenderer Drift, SkeletonAnimation House);
