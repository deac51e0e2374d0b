using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The parts of one species' card in the collection's grid: the side of a bird found and the side of one still to find.
/// The layout names them once on the card template; every copy of the card holds its own.
/// </summary>
public sealed class BirdCard : Component
{
    public required Button Button { get; init; }

    public required Text NameText { get; init; }

    /// <summary>The side of a collected bird: its picture, level, gold and experience.</summary>
    public required Node Found { get; init; }

    public required Image Picture { get; init; }

    public required Text LevelText { get; init; }

    public required Text GoldText { get; init; }

    public required Slider Experience { get; init; }

    /// <summary>The golden frame of a rare bird found.</summary>
    public required Node SpecialFrame { get; init; }

    /// <summary>The locked side of a bird still to find, with its shadow and its hint.</summary>
    public required Node NotFound { get; init; }

    public required Image Shadow { get; init; }

    public required Node LockedFrame { get; init; }

    /// <summary>The locked golden frame of a rare bird still to find.</summary>
    public required Node SpecialLockedFrame { get; init; }

    /// <summary>The likes it waits for, or that they are there.</summary>
    public required Text LikesHint { get; init; }

    /// <summary>That a rare or hunt bird comes by luck.</summary>
    public required Text LuckHint { get; init; }
}
