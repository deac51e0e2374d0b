using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.Ui;

/// <summary>
/// A widget that takes touches. A touch lands on the topmost graphic under the pointer and goes to
/// the nearest selectable at or above it; a click is a press and a release on the same widget
/// without a drag in between.
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    Image? _targetGraphic;

    /// <summary>The picture tinted while pressed or not interactable; the node's own image unless set.</summary>
    public Image? TargetGraphic
    {
        get => _targetGraphic ?? Node.GetComponent<Image>();
        set => _targetGraphic = value;
    }

    /// <summary>True between press and release while the pointer stays on the widget.</summary>
    public bool IsPressed { get; internal set; }

    protected internal virtual void OnPointerDown(Vector2 canvasPoint) { }

    protected internal virtual void OnPointerDrag(Vector2 canvasPoint) { }

    protected internal virtual void OnClick() { }

    /// <summary>Whether a drag starting here moves a scroll list instead of staying with the widget.</summary>
    protected internal virtual bool PassesDragToScroll => true;
}

/// <summary>A button: its click tells its listeners.</summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;

    protected internal override void OnClick() => Clicked?.Invoke();

    /// <summary>Clicks it as a touch would (for keys and scripts).</summary>
    public void Click()
    {
        if (Interactable) OnClick();
    }

    protected override void OnCloned() => Clicked = null;
}

/// <summary>An on/off switch; a click flips it. <see cref="Checkmark"/>, if set, shows while it is on.</summary>
public sealed class Toggle : Selectable
{
    bool _isOn;

    public Node? Checkmark { get; set; }

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the state as a screen restoring its settings would, telling nobody.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Checkmark?.SetActive(value);
    }

    protected internal override void OnClick() => IsOn = !IsOn;

    protected override void OnCloned() => ValueChanged = null;
}

/// <summary>A horizontal slider from <see cref="Min"/> to <see cref="Max"/>; press or drag along it to set the value.</summary>
public sealed class Slider : Selectable
{
    float _value;

    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left to the value (its image's fill amount follows the value).</summary>
    public Image? Fill { get; set; }

    /// <summary>Moved along the slider to the value.</summary>
    public Node? Handle { get; set; }

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            if (v == _value) return;
            SetValueWithoutNotify(v);
            ValueChanged?.Invoke(v);
        }
    }

    public float NormalizedValue => Max > Min ? (_value - Min) / (Max - Min) : 0f;

    public void SetValueWithoutNotify(float value)
    {
        _value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        if (Fill != null)
        {
            Fill.Type = ImageType.FilledHorizontal;
            Fill.FillAmount = NormalizedValue;
        }
        if (Handle != null)
        {
            var (min, max) = Node.LocalRect;
            Handle.LocalPosition = Handle.LocalPosition with { X = min.X + (max.X - min.X) * NormalizedValue - (Handle.Anchor.X - Node.Pivot.X) * Node.Size.X };
        }
    }

    protected internal override bool PassesDragToScroll => false;

    protected internal override void OnPointerDown(Vector2 canvasPoint) => SetFromPoint(canvasPoint);

    protected internal override void OnPointerDrag(Vector2 canvasPoint) => SetFromPoint(canvasPoint);

    void SetFromPoint(Vector2 canvasPoint)
    {
        if (!Interactable) return;
        System.Numerics.Matrix4x4.Invert(Node.WorldMatrix, out var inv);
        var local = UiGeometry.Transform(canvasPoint, inv);
        var (min, max) = Node.LocalRect;
        var t = max.X > min.X ? Math.Clamp((local.X - min.X) / (max.X - min.X), 0f, 1f) : 0f;
        Value = Min + t * (Max - Min);
    }

    protected override void OnCloned() => ValueChanged = null;
}
