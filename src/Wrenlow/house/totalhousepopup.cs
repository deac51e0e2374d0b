using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The plain house list: the houses for gold only, bought at a tap with no question asked, and an
/// owned house always goes onto the first garden page. Too little gold and nothing happens.
/// </summary>
public sealed class totalhousepopup : housecatalogueui
{
    const float Step = 181;

    protected override float RowStep => Step;

    protected override void Start()
    {
        base.Start();
        slotcount = Houses;
        // The rows' buttons take every place; buttons of the scene stay bound without a place of their own.
        btns = new Button?[Houses];
        btncount = 0;
        SetCreateScrollview();
        DefaultEquit(0);
        DefaultEquit(1);
        OnReset();
    }

    protected override void FillRow(Node row, Node button, int index)
    {
        FillHouse(row, index, Number, font: null);
        TextOf(button.FindChild("buyicon/buytxt"))!.Content = Number(Game.defaulthouse[index].buycost);
    }

    public override void OnReset()
    {
        for (var i = 0; i < slotcount; i++)
        {
            var button = RowButton(i);
            if (button == null) continue;
            var house = Game.defaulthouse[i];
            var state = button.FindChild("statetxt");
            var badge = button.FindChild("buyicon");
            Show(state, false);
            Show(badge, false);
            if (house.isbuy) ShowState(state, OwnedLabel);
            else Show(badge, true);
            if (!house.isbuy) pricelook.Show(button, TextOf(button.FindChild("buyicon/buytxt")), Game.totalgold >= house.buycost);
            if (house.isequit != -1) ShowState(state, OwnedLabel);
        }
    }

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        if (!TryItem(btnname, Game.defaulthouse.Count, out var n)) return;
        if (Game.defaulthouse[n].isbuy) EquitHouse(0, n);
        else BuyHouse(n);
        OnReset();
    }

    /// <summary>Buys house <paramref name="num"/> for gold when the purse holds enough; otherwise its button shakes its head.</summary>
    public void BuyHouse(int num)
    {
        var house = Game.defaulthouse[num];
        if (Game.totalgold < house.buycost)
        {
            SayNo(RowButton(num));
            return;
        }
        Game.totalgold -= house.buycost;
        TakeHome(num);
        Celebrate(num, sfxmgr.SFXTYPE.coin);
    }
}
