using Wrenlow.Dialogs;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.House;

/// <summary>
/// A garden catalogue: the twenty houses, each for gold or gems and bringing likes, or the thirty scenes a page
/// can wear, each for gems. An item not yet owned asks the message dialog for confirmation before it is paid
/// for; an owned one that no page shows yet moves onto the page in view at a tap.
/// </summary>
public sealed class ShopDialog(ShopList.Parts parts) : ShopList(parts)
{
    public required Text Title { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>The dialog's list, shown while the dialog is open.</summary>
    public required Node ListFrame { get; init; }

    protected override float RowStep => 190;

    protected override IEnumerable<Text?> LanguageTexts => [Title];

    /// <summary>The run's message dialog (the intro makes it, and it outlives the scenes), which asks before a purchase.</summary>
    MessageDialog? Message => Session.Messages;

    protected override void Start()
    {
        OnClick(CloseButton, () => CloseDialog());
        base.Start();
    }

    protected override void SetLanguage() => Title.Content = Word(Catalogue.TitleWord);

    public override void OpenDialog()
    {
        base.OpenDialog();
        ListFrame.SetActive(true);
        OnReset();
    }

    public override void CloseDialog()
    {
        if (IsTouchLocked) return;
        base.CloseDialog();
        ListFrame.SetActive(false);
    }

    /// <summary>The money the item's data names; null for an item sold for neither.</summary>
    protected override MessageDialog.MessageCost? PaidIn(ShopItem item) => item.PricedInGems switch
    {
        0 => MessageDialog.MessageCost.Gold,
        1 => MessageDialog.MessageCost.Gems,
        _ => null,
    };

    protected override void Choose(int index)
    {
        var item = Items[index];
        if (item.IsOwned)
        {
            // An item already on a garden page stays there: a page changes only by setting another item on it.
            if (item.PlacedPage != -1) return;
            Place(Game.CurrentPage, index);
        }
        else if (PaidIn(item) is { } money)
        {
            OfferToBuy(money, index, item.Price);
        }
        OnReset();
    }

    /// <summary>
    /// Asks whether to buy item <paramref name="index"/> when the purse of its money reaches its price; one it does not
    /// reach says so at once on its row (as a seed does), and no question is offered that could only end in "not enough".
    /// </summary>
    void OfferToBuy(MessageDialog.MessageCost money, int index, int price)
    {
        if (Purse(money) < price)
        {
            SayShort(index, money);
            return;
        }
        Message?.OfferToBuy(Catalogue.BuyQuestion, money, price, () =>
        {
            var bought = Buy(index);
            OnReset();
            return bought;
        });
    }

    /// <summary>Pays for item <paramref name="item"/> in its own money (the player's OK to the question); short of it, the message dialog says so instead.</summary>
    public bool Buy(int item)
    {
        var bought = Items[item];
        if (PaidIn(bought) is not { } money) return false;
        if (Purse(money) < bought.Price)
        {
            // Told on the dialog that asked; a purchase that ends here fails.
            var shortage = money == MessageDialog.MessageCost.Gems ? MessageDialog.MessageKind.NotEnoughGems : MessageDialog.MessageKind.NotEnoughGold;
            Message?.Tell(shortage);
            return false;
        }
        Spend(money, bought.Price);
        TakeHome(item);
        Session.Statistics.Report(Catalogue.Bought);
        Celebrate(item, SoundPlayer.Sound.coin);
        return true;
    }
}
