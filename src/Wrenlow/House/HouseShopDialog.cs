using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// The garden's house shop of twenty houses. Each costs gold or gems and adds likes once bought.
/// A house not yet owned asks the message dialog for confirmation before it is paid for; an owned one
/// that no page shows yet moves onto the page in view at a tap. Its start also builds both pages' houses.
/// </summary>
public sealed class HouseShopDialog : HouseShopList, IHouseShop
{
    const float Step = 190;
    const int TitleWord = 9;

    /// <summary>The dialog's list, shown while the dialog is open.</summary>
    public Node? HousePanel;

    protected override float RowStep => Step;

    protected override void Start()
    {
        base.Start();
        StartList(Houses);
    }

    protected override void SetLanguage() => Texts[0]!.Content = Word(TitleWord);

    protected override void FillRow(Node row, Node button, int index)
    {
        FillHouse(row, index, LanguageFont);
        var house = Game.Houses[index];
        var price = TextOf(button.FindChild("buytxt"))!;
        price.Content = PlayerNumber.Of(house.Price);
        price.Font = LanguageFont;
        TextOf(button.FindChild("statetxt"))!.Font = LanguageFont;
        Show(button.FindChild("buyicon"), house.PricedInGems == 0);
        Show(button.FindChild("buyicon2"), house.PricedInGems == 1);
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        HousePanel?.SetActive(true);
        OnReset();
    }

    public override void CloseDialog(int state)
    {
        if (IsTouchLocked) return;
        base.CloseDialog(state);
        HousePanel?.SetActive(false);
    }

    public override void OnReset()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            var button = RowButton(i);
            if (button == null) continue;
            var house = Game.Houses[i];
            var state = button.FindChild("statetxt");
            Show(state, false);
            if (house.IsOwned)
            {
                ShowState(state, OwnedLabel);
                Show(button.FindChild("buytxt"), false);
                Show(button.FindChild("buyicon"), false);
                Show(button.FindChild("buyicon2"), false);
            }
            else
            {
                Show(button.FindChild("buytxt"), true);
                PriceLook.Show(button, TextOf(button.FindChild("buytxt")), CanPay(house));
            }
            if (PageLabel(house.PlacedPage) is { } page) ShowState(state, page);
        }
    }

    protected override void OnButton(string btnname, string tagname)
    {
        if (btnname == "closebtn")
        {
            CloseDialog(0);
            return;
        }
        if (!TryItem(btnname, Game.Houses.Count, out var n)) return;
        var house = Game.Houses[n];
        if (house.IsOwned)
        {
            // A house already on a garden page stays there: a page changes only by setting another house on it.
            if (house.PlacedPage != -1) return;
            PlaceHouse(Game.CurrentPage, n);
        }
        else if (Currency(house) is { } currency)
        {
            OfferToBuy(MessageDialog.MessageKind.BuyHouse, currency, n, house.Price, BuyHouse);
        }
        OnReset();
    }

    /// <summary>The money a house is sold for; null for a house this catalogue does not sell.</summary>
    static MessageDialog.MessageCost? Currency(HouseData house) => house.PricedInGems switch
    {
        0 => MessageDialog.MessageCost.Gold,
        1 => MessageDialog.MessageCost.Gems,
        _ => null,
    };

    /// <summary>Whether the purse of the house's own money reaches its price.</summary>
    static bool CanPay(HouseData house) => house.PricedInGems == 1 ? Game.Gems >= house.Price : Game.Gold >= house.Price;

    /// <summary>Pays for house <paramref name="num"/> in its own money; short of it, the message dialog says so instead.</summary>
    public bool BuyHouse(int num)
    {
        var house = Game.Houses[num];
        switch (house.PricedInGems)
        {
            case 1:
                if (Game.Gems < house.Price) return CameUpShort(MessageDialog.MessageKind.NotEnoughGems);
                Game.Gems -= house.Price;
                break;
            case 0:
                if (Game.Gold < house.Price) return CameUpShort(MessageDialog.MessageKind.NotEnoughGold);
                Game.Gold -= house.Price;
                break;
            default:
                return false;
        }
        TakeHome(num);
        GameStatistics.Send(t => t.HouseBought);
        Celebrate(num, SoundPlayer.Sound.coin);
        return true;
    }
}
