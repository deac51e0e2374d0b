using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Garden;

/// <summary>
/// What a boost shows on its page: the button that offers it, which goes while the boost runs; the badge with
/// its countdown and the boost's own animation, which show only while it runs.
/// </summary>
public sealed class BoostParts
{
    public required Button Offer { get; init; }

    public required Image Badge { get; init; }

    public required Text Countdown { get; init; }

    public required Node Animation { get; init; }

    /// <summary>What else goes with the offer while the boost runs: the egg boost's glow round its button, and the
    /// clock by the nest that says eggs take their usual time.</summary>
    public IReadOnlyList<Node> ShownOnOffer { get; init; } = [];
}
