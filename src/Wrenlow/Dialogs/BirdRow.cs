using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The parts of one bird's row in the bird list: its picture, the side of a bird found, and the hints of one still to find.
/// The layout names them once on the row template; every copy of the row holds its own.
/// </summary>
public sealed class BirdRow : Component
{
    public required Image Picture { get; init; }

    /// <summary>The name, level, experience and gold of a collected bird.</summary>
    public required Node Found { get; init; }

    public required Text NameText { get; init; }

    public required Text LevelText { get; init; }

    public required Text GoldText { get; init; }

    public required Slider Experience { get; init; }

    /// <summary>That the likes for the bird are there.</summary>
    public required Text ReadyHint { get; init; }

    /// <summary>How many likes the bird still waits for.</summary>
    public required Text WaitingHint { get; init; }
}
