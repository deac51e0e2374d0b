using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Video;

/// <summary>A moment of the promo clip: at <see cref="At"/> seconds something comes on or changes.</summary>
internal readonly record struct PromoCue(float At, Action Do);

/// <summary>
/// Plays the promo clip on its overlay: runs the clip's cues as their moments come, and counts the
/// seconds left down in the corner until the clip ends.
/// </summary>
internal sealed class PromoPlayer(IReadOnlyList<PromoCue> cues, Text countdown, float length) : Component
{
    float _elapsed;
    int _next;
    int _shownSeconds = -1;

    protected override void Update()
    {
        _elapsed += Engine.Clock.DeltaTime;
        while (_next < cues.Count && cues[_next].At <= _elapsed) cues[_next++].Do();
        var left = (int)MathF.Ceiling(length - _elapsed);
        if (left > 0 && left != _shownSeconds)
        {
            _shownSeconds = left;
            countdown.Content = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
