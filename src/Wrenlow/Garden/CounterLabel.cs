using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Ui;

namespace Wrenlow.Garden;

/// <summary>One of the numbers along the garden's top (gold, gems, likes): written again only when it changed, and pulsing to draw the eye to a change.</summary>
public sealed class CounterLabel(Text text)
{
    double _shown = double.NaN;

    public Text Text { get; } = text;

    /// <summary>The number as a whole number with group separators.</summary>
    public void Show(double value)
    {
        if (_shown.Equals(value)) return;
        _shown = value;
        PlayerNumber.Show(Text, value);
    }

    public void Pulse() => Text.Node.GetComponent<ScaleTween>()?.Restart();
}
