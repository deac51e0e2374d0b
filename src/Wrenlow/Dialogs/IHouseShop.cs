namespace Wrenlow;

/// <summary>The house catalogue as the message dialog's OK sees it: pay for a house, then redraw the list.</summary>
public interface IHouseShop
{
    /// <summary>Pays for house <paramref name="num"/>; false when the gold or cash was short (the shop has already said so).</summary>
    bool BuyHouse(int num);

    void OnReset();
}
