using Wrenlow.Dialogs;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.House;

/// <summary>
/// The plain house list: the houses for gold only, bought at a tap with no question asked, and an
/// owned house always goes onto the first garden page. Too little gold and nothing happens.
/// </summary>
public sealed class PlainHouseListDialog(ShopList.Parts parts) : ShopList(parts)
{
    protected override float RowStep => 181;

    protected override MessageDialog.MessageCost? PaidIn(ShopItem item) => MessageDialog.MessageCost.Gold;

    protected override void Choose(int index)
    {
        if (Items[index].IsOwned) Place(0, index);
        else BuyForGold(index);
        OnReset();
    }

    /// <summary>Buys house <paramref name="index"/> for gold when the purse holds enough; otherwise its button shakes its head.</summary>
    void BuyForGold(int index)
    {
        var price = Items[index].Price;
        if (Game.Gold < price)
        {
            SayShort(index, MessageDialog.MessageCost.Gold);
            return;
        }
        Game.Gold -= price;
        TakeHome(index);
        Celebrate(index, SoundPlayer.Sound.coin);
    }
}
