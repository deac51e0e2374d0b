using System.Globalization;
using Wrenlow.Balance.Play;
using Wrenlow.Dialogs;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Balance.Habits;

/// <summary>
/// Spending, as a thrifty player does: gold on the houses, gems on the gem houses and the
/// backgrounds, whatever it can afford, the cheapest first. Once the second garden is offered the
/// gems are kept for it, since it is the way on.
/// </summary>
public sealed class Shop(AppRun run)
{
    /// <summary>Something for sale in a garden catalogue: the button that opens it, the catalogue, the item and its price.</summary>
    readonly record struct Offer(string Button, string Catalogue, int Item, int Price);

    const string HouseButton = "housebtn", Houses = "totalhousepopup2";
    const string BackgroundButton = "bgbtn", Backgrounds = "totalbgpopup";

    // Both have an "okbtn": the veil's lies off the screen beside the first page, yet a tap by name could reach it there.
    const string MessageDialog = "Canvas7", SecondGardenVeil = "pagepopupmgr";

    GameState Game => run.Game;

    public void BuyWhatItCan()
    {
        if (SecondGardenOffered)
        {
            if (Game.Gems >= Game.SecondPagePrice) OpenSecondGarden();
        }
        else
        {
            while (CheapestForGems() is { } offer && offer.Price <= Game.Gems && Buy(offer)) { }
        }
        while (CheapestHouse(gems: false) is { } offer && offer.Price <= Game.Gold && Buy(offer)) { }
    }

    bool SecondGardenOffered => !Game.IsSecondPageOpen && Game.IsFirstPageComplete();

    void OpenSecondGarden()
    {
        run.ClearDialogs();
        Pages.Show(run, 1);
        run.ClickIn(SecondGardenVeil, "okbtn");
        run.LetDialogsMove();
        run.ClearDialogs();
    }

    Offer? CheapestForGems()
    {
        var house = CheapestHouse(gems: true);
        Offer? background = null;
        for (var i = 0; i < Game.Backgrounds.Count; i++)
        {
            var bg = Game.Backgrounds[i];
            if (!bg.IsOwned && (background == null || bg.Price < background.Value.Price))
                background = new Offer(BackgroundButton, Backgrounds, i, bg.Price);
        }
        return house == null || (background != null && background.Value.Price < house.Value.Price) ? background : house;
    }

    Offer? CheapestHouse(bool gems)
    {
        Offer? cheapest = null;
        for (var i = 0; i < Game.Houses.Count; i++)
        {
            var house = Game.Houses[i];
            if (!house.IsOwned && house.PricedInGems == (gems ? 1 : 0) && (cheapest == null || house.Price < cheapest.Value.Price))
                cheapest = new Offer(HouseButton, Houses, i, house.Price);
        }
        return cheapest;
    }

    bool Owned(Offer offer) => offer.Catalogue == Houses ? Game.Houses[offer.Item].IsOwned : Game.Backgrounds[offer.Item].IsOwned;

    /// <summary>Opens the catalogue, scrolls to the item's row, taps it, agrees to the price and closes the catalogue;
    /// false when a notice got in the way and the purchase is left for the next round.</summary>
    bool Buy(Offer offer)
    {
        run.ClearDialogs();
        if (!run.ClickUntil(offer.Button, () => run.IsOpen(offer.Catalogue))) return false;
        var catalogue = run.Engine.FindComponent<Screen>(offer.Catalogue)?.ScrollContent
            ?? throw new InvalidOperationException($"the catalogue \"{offer.Catalogue}\" has no list");
        var item = offer.Item.ToString(CultureInfo.InvariantCulture);
        var row = catalogue.FindChild("row" + item + "/" + item) ?? throw new InvalidOperationException($"{offer.Catalogue} has no row {item}");
        if (!run.TapInList(row, catalogue.Parent!)) throw new InvalidOperationException($"row {item} of {offer.Catalogue} never comes into view");
        run.LetDialogsMove();
        if (run.IsOpen(MessageDialog)) run.ClickIn(MessageDialog, "okbtn");
        run.LetDialogsMove();
        run.ClearDialogs();
        return Owned(offer);
    }
}
