using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow.House;

/// <summary>
/// The parts of one row of a shop list, on the row itself. The row template carries it, and every copy of the
/// template gets its own, pointing at the copy's parts, so a list reaches a row's price or badge by name of member.
/// </summary>
public sealed class ShopRow : Component
{
    /// <summary>The item's picture frame: it jumps, and stars fly from it, when the item is bought or set on a page.</summary>
    public required Node Icon;

    /// <summary>A background's small picture; null on a house's row.</summary>
    public Image? Picture;

    /// <summary>The house alive on its row; null on a background's row.</summary>
    public SkeletonAnimation? House;

    /// <summary>The item's name.</summary>
    public required Text ItemName;

    /// <summary>The likes a house brings; null on a background's row.</summary>
    public Text? Likes;

    /// <summary>The buy button, under which the row's price and state live.</summary>
    public required Button Button;

    public required Text Price;

    /// <summary>What shows while the item is for sale: the badge with its money and price, or the price alone beside the money badges.</summary>
    public required Node PriceTag;

    /// <summary>The gold and the gem badge of a row that sells for either, one shown by the item's money; null where the badge holds its money.</summary>
    public Node? GoldBadge, GemBadge;

    /// <summary>"Owned", or the garden page the item is on.</summary>
    public required Text State;

    /// <summary>The golden card of a rare scene, and the button picture its row takes; null on a house's row.</summary>
    public Node? SpecialCard;
    public Image? SpecialButton;
}
