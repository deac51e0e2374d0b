using Wrenlow.Dialogs;
using Wrenlow.House;

namespace Wrenlow.Garden;

/// <summary>The dialogs of the garden scene that the garden itself opens or tells of what happened.</summary>
public sealed class GardenDialogs
{
    /// <summary>The card that tells of a new bird, a level, the gold earned away.</summary>
    public NoticeDialog? Notice { get; init; }

    public BoostOfferDialog? BoostOffer { get; init; }

    public StoryBookDialog? StoryBook { get; init; }

    public BirdCollectionDialog? Collection { get; init; }

    public ShopDialog? HouseShop { get; init; }

    public ShopDialog? BackgroundShop { get; init; }

    public OptionsDialog? Options { get; init; }

    /// <summary>The small menu, and the dialog of the bird and house lists it leads to.</summary>
    public GardenMenuDialog? Menu { get; init; }

    public ListsDialog? Lists { get; init; }

    /// <summary>The veil over the second page until it is bought.</summary>
    public PageVeil? PageVeil { get; init; }
}
