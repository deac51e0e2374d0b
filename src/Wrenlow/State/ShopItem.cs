namespace Wrenlow.State;

/// <summary>
/// Something the garden's catalogues sell and the player sets out: a house or a background. Once owned it can
/// stand on a garden page and be the birdhouse room's choice; the save keeps those three facts of each.
/// </summary>
public abstract class ShopItem
{
    public string Name = "";

    public int Price;

    public bool IsOwned;

    /// <summary>Garden page the item is set on, or -1.</summary>
    public int PlacedPage = -1;

    /// <summary>The item's own index while the birdhouse shows it, or -1.</summary>
    public int RoomPlacement = -1;

    /// <summary>Which money buys it: 1 gems (cash), 0 gold.</summary>
    public int PricedInGems;

    public int IsSpecial;

    /// <summary>
    /// Fills in what the catalogue's file of <paramref name="item"/> says of every item (its price, its money, its rarity)
    /// and its <paramref name="name"/>. The first item of a catalogue comes with a new game, already set on the first
    /// page of the garden and in the birdhouse room.
    /// </summary>
    public static T Read<T>(T item, ResourceObject file, string name, int index) where T : ShopItem
    {
        item.Name = name;
        item.Price = file.Int("buycost");
        item.PricedInGems = file.Int("coin");
        item.IsSpecial = file.Int("isspecial");
        if (index == 0) (item.IsOwned, item.PlacedPage, item.RoomPlacement) = (true, 0, 0);
        return item;
    }
}
