using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// The garden's house shop of twenty houses. Each costs gold or gems and adds likes once bought.
/// A house not yet owned asks the message dialog for confirmation before it is paid for; an owned one
/// that no page shows yet moves onto the page in view at a tap. Its start also builds both pages' houses.
/// </summary>
public sealed class totalhousepopup2 : housecatalogueui, IHouseShop
{
    const float Step = 190;
    const int TitleWord = 9;

    /// <summary>The dialog's list, shown while the dialog is open.</summary>
    public Node? housepopup;

    protected override float RowStep => Step;

    protected override void Start()
    {
        base.Start();
        StartList(Houses);
    }

    protected override void SetLanguage() => texts[0]!.Content = Word(TitleWord);

    protected override void FillRow(Node row, Node button, int index)
    {
        FillHouse(row, index, Grouped, languefont);
        var house = Game.defaulthouse[index];
        var price = TextOf(button.FindChild("buytxt"))!;
        price.Content = Grouped(house.buycost);
        price.Font = languefont;
        TextOf(button.FindChild("statetxt"))!.Font = languefont;
        Show(button.FindChild("buyicon"), house.iscash == 0);
        Show(button.FindChild("buyicon2"), house.iscash == 1);
    }

    public override void SetOpenPopUp()
    {
        base.SetOpenPopUp();
        housepopup?.SetActive(true);
        OnReset();
    }

    public override void SetClosePopUp(int state)
    {
        if (IsTouchLocked) return;
        base.SetClosePopUp(state);
        housepopup?.SetActive(false);
    }

    public override void OnReset()
    {
        for (var i = 0; i < slotcount; i++)
        {
            var button = RowButton(i);
            if (button == null) continue;
            var house = Game.defaulthouse[i];
            var state = button.FindChild("statetxt");
            Show(state, false);
            if (house.isbuy)
            {
                ShowState(state, OwnedLabel);
                Show(button.FindChild("buytxt"), false);
                Show(button.FindChild("buyicon"), false);
                Show(button.FindChild("buyicon2"), false);
            }
            else
            {
                Show(button.FindChild("buytxt"), true);
                pricelook.Show(button, TextOf(button.FindChild("buytxt")), CanPay(house));
            }
            if (PageLabel(house.isequit) is { } page) ShowState(state, page);
        }
    }

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        if (btnname == "closebtn")
        {
            SetClosePopUp(0);
            return;
        }
        if (!TryItem(btnname, Game.defaulthouse.Count, out var n)) return;
        var house = Game.defaulthouse[n];
        if (house.isbuy)
        {
            // A house already on a garden page stays there: a page changes only by setting another house on it.
            if (house.isequit != -1) return;
            EquitHouse(Game.nowpage, n);
        }
        else if (Currency(house) is { } currency)
        {
            AskToBuy(messagepopupmgr.MESSAGETYPE.house_buy, currency, n, house.buycost);
        }
        OnReset();
    }

    /// <summary>The money a house is sold for; null for a house this catalogue does not sell.</summary>
    static messagepopupmgr.MESSAGECOSTTYPE? Currency(housedata house) => house.iscash switch
    {
        0 => messagepopupmgr.MESSAGECOSTTYPE.cost_gold,
        1 => messagepopupmgr.MESSAGECOSTTYPE.cost_cash,
        _ => null,
    };

    /// <summary>Whether the purse of the house's own money reaches its price.</summary>
    static bool CanPay(housedata house) => house.iscash == 1 ? Game.totalcash >= house.buycost : Game.totalgold >= house.buycost;

    /// <summary>Pays for house <paramref name="num"/> in its own money; short of it, the message dialog says so instead.</summary>
    public bool BuyHouse(int num)
    {
        var house = Game.defaulthouse[num];
        switch (house.iscash)
        {
            case 1:
                if (Game.totalcash < house.buycost) return CameUpShort(messagepopupmgr.MESSAGETYPE.cash_lack);
                Game.totalcash -= house.buycost;
                break;
            case 0:
                if (Game.totalgold < house.buycost) return CameUpShort(messagepopupmgr.MESSAGETYPE.gold_lack);
                Game.totalgold -= house.buycost;
                break;
            default:
                return false;
        }
        TakeHome(num);
        gamestatistics.Send(t => t.HouseBought);
        Celebrate(num, sfxmgr.SFXTYPE.coin);
        return true;
    }
}
