using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.House;

/// <summary>
/// The parts of one card of a birdhouse picker, on the card itself. The card template carries it, and every copy
/// gets its own, pointing at the copy's parts: the owned side with the picture, the locked side, and their golden
/// looks for the rare ones.
/// </summary>
public sealed class PickerSlot : Component
{
    public required Button Button;

    /// <summary>The side shown once the item is the player's ("find").</summary>
    public required Node Owned;

    /// <summary>The side shown while the item is still to get ("notfind").</summary>
    public required Node Locked;

    public required Image Picture;

    /// <summary>A rare item's golden backdrop and star on the owned side.</summary>
    public required Node RareBackdrop, RareBadge;

    /// <summary>The locked side's plain card and its golden one for a rare item.</summary>
    public required Node LockedPlain, LockedRare;

    /// <summary>The tick of the room's choice (houses and backgrounds).</summary>
    public Node? Check;

    /// <summary>The remove mark of the house picker's first card.</summary>
    public Node? Remove;

    /// <summary>A bird's level.</summary>
    public Text? Level;
}
