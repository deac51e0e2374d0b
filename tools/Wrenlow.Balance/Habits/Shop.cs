using System.Globalization;
using Wrenlow.Balance.Play;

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

    globalsingleton Game => run.Game;

    public void BuyWhatItCan()
    {
        if (SecondGardenOffered)
        {
            if (Game.totalcash >= Game.pageopencost) OpenSecondGarden();
        }
        else
        {
            while (CheapestForGems() is { } offer && offer.Price <= Game.totalcash && Buy(offer)) { }
        }
        while (CheapestHouse(gems: false) is { } offer && offer.Price <= Game.totalgold && Buy(offer)) { }
    }

    bool SecondGardenOffered => !Game.ispageopen && Game.Is1pageAllBird();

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
        for (var i = 0; i < Game.defaultbg.Count; i++)
        {
            var bg = Game.defaultbg[i];
            if (!bg.isbuy && (background == null || bg.buycost < background.Value.Price))
                background = new Offer(BackgroundButton, Backgrounds, i, bg.buycost);
        }
        return house == null || (background != null && background.Value.Price < house.Value.Price) ? background : house;
    }

    Offer? CheapestHouse(bool gems)
    {
        Offer? cheapest = null;
        for (var i = 0; i < Game.defaulthouse.Count; i++)
        {
            var house = Game.defaulthouse[i];
            if (!house.isbuy && house.iscash == (gems ? 1 : 0) && (cheapest == null || house.buycost < cheapest.Value.Price))
                cheapest = new Offer(HouseButton, Houses, i, house.buycost);
        }
        return cheapest;
    }

    bool Owned(Offer offer) => offer.Catalogue == Houses ? Game.defaulthouse[offer.Item].isbuy : Game.defaultbg[offer.Item].isbuy;

    /// <summary>Opens the catalogue, scrolls to the item's row, taps it, agrees to the price and closes the catalogue;
    /// false when a notice got in the way and the purchase is left for the next round.</summary>
    bool Buy(Offer offer)
    {
        run.ClearDialogs();
        if (!run.ClickUntil(offer.Button, () => run.IsOpen(offer.Catalogue))) return false;
        var catalogue = run.Engine.FindComponent<baseui>(offer.Catalogue)?.scrollcontent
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
