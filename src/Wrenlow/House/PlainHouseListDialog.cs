using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The plain house list: the houses for gold only, bought at a tap with no question asked, and an
/// owned house always goes onto the first garden page. Too little gold and nothing happens.
/// </summary>
public sealed class PlainHouseListDialog : HouseShopList
{
    const float Step = 181;

    protected override float RowStep => Step;

    protected override void Start()
    {
        base.Start();
        SlotCount = Houses;
        // The rows' buttons take every place; buttons of the scene stay bound without a place of their own.
        Buttons = new Button?[Houses];
        ButtonCount = 0;
        FillList();
        ShowPlaced(0);
        ShowPlaced(1);
        OnReset();
    }

    protected override void FillRow(Node row, Node button, int index)
    {
        FillHouse(row, index, font: null);
        TextOf(button.FindChild("buyicon/buytxt"))!.Content = PlayerNumber.Of(Game.Houses[index].Price);
    }

    public override void OnReset()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            var button = RowButton(i);
            if (button == null) continue;
            var house = Game.Houses[i];
            var state = button.FindChild("statetxt");
            var badge = button.FindChild("buyicon");
            Show(state, false);
            Show(badge, false);
            if (house.IsOwned) ShowState(state, OwnedLabel);
            else Show(badge, true);
            if (!house.IsOwned) PriceLook.Show(button, TextOf(button.FindChild("buyicon/buytxt")), Game.Gold >= house.Price);
            if (PageLabel(house.PlacedPage) is { } page) ShowState(state, page);
        }
    }

    protected override void OnButton(string btnname, string tagname)
    {
        if (!TryItem(btnname, Game.Houses.Count, out var n)) return;
        if (Game.Houses[n].IsOwned) PlaceHouse(0, n);
        else BuyHouse(n);
        OnReset();
    }

    /// <summary>Buys house <paramref name="num"/> for gold when the purse holds enough; otherwise its button shakes its head.</summary>
    public void BuyHouse(int num)
    {
        var house = Game.Houses[num];
        if (Game.Gold < house.Price)
        {
            SayNo(RowButton(num), ShortOf(MessageDialog.MessageCost.Gold));
            return;
        }
        Game.Gold -= house.Price;
        TakeHome(num);
        Celebrate(num, SoundPlayer.Sound.coin);
    }
}
