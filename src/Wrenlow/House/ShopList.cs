using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// What the garden's shop lists have in common: one row per item, stacked down a scrolling list,
/// each with its buy button named after the item's index; the marks of what each garden
/// page shows; and the little celebration when the player buys something or sets it on a page.
/// </summary>
public abstract class ShopList : Screen
{
    /// <summary>Where the first row's centre sits below the top left of the list.</summary>
    const float RowX = 325, FirstRowY = -90;

    /// <summary>As many rows as fit in view before the list needs to scroll.</summary>
    const int RowsInView = 6;

    /// <summary>A little room below the last row, so it does not stick to the list's edge.</summary>
    const float ListBottomRoom = 30;

    /// <summary>Word shown on an owned item, and on one set on the first or the second garden page.</summary>
    const int OwnedWord = 12, OnPageOneWord = 36, OnPageTwoWord = 37;

    /// <summary>Stars that fly from the row's picture when it is bought or set on a page.</summary>
    public ParticleBurst? RowEffect;

    protected static GameState Game => Singleton<GameState>.Instance;

    /// <summary>The garden whose pages show what the player sets here.</summary>
    protected GardenScreen? Garden => Engine.FindComponent<GardenScreen>("mainmgr");

    /// <summary>Distance from one row to the next down the list.</summary>
    protected abstract float RowStep { get; }

    /// <summary>Puts item <paramref name="index"/> into its freshly made row.</summary>
    protected abstract void FillRow(Node row, Node button, int index);

    /// <summary>Shows on page <paramref name="page"/> of the garden what the save has set there.</summary>
    public abstract void ShowPlaced(int page);

    /// <summary>The list's start: one row per item after the scene's buttons, both garden pages dressed, the rows filled.</summary>
    protected void StartList(int items)
    {
        SlotCount = items;
        MakeRoomForSlotButtons(items);
        FillList();
        ShowPlaced(0);
        ShowPlaced(1);
        OnReset();
    }

    /// <summary>Makes the rows: one per slot, its button named after the item, each a step below the last.</summary>
    public void FillList()
    {
        if (SlotCount > RowsInView && ScrollContent != null)
            ScrollContent.Size = ScrollContent.Size with { Y = SlotCount * RowStep + ListBottomRoom };
        for (var i = 0; i < SlotCount; i++)
        {
            var row = CreateSlot(RowName(i));
            var button = row.FindChild("buybtn") ?? throw new InvalidOperationException($"{GetType().Name}: the row template has no \"buybtn\"");
            button.Name = Number(i);
            FillRow(row, button, i);
            row.LocalPosition = new Vector3(RowX, FirstRowY - RowStep * i, 0);
        }
    }

    static string RowName(int index) => "row" + Number(index);

    /// <summary>The item a row's button stands for, read back from the button's name.</summary>
    protected static bool TryItem(string btnname, int count, out int index) =>
        int.TryParse(btnname, NumberStyles.None, CultureInfo.InvariantCulture, out index) && index < count;

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A row's buy button, under which the row's price and state live.</summary>
    protected Node? RowButton(int index) => ScrollContent?.FindChild(RowName(index) + "/" + Number(index));

    /// <summary>The text of a part of a row (a path below the row, or below its button).</summary>
    protected static Text? TextOf(Node? node) => node?.GetComponent<Text>();

    protected static void Show(Node? node, bool shown) => node?.SetActive(shown);

    /// <summary>Shows <paramref name="label"/> on the state text.</summary>
    protected static void ShowState(Node? statetxt, string label)
    {
        if (TextOf(statetxt) is { } text) text.Content = label;
        Show(statetxt, true);
    }

    protected static string OwnedLabel => Word(OwnedWord);

    /// <summary>Which garden page the item is on, in words ("On page 1"); null when it is on none.</summary>
    protected static string? PageLabel(int placedPage) => placedPage switch
    {
        0 => Word(OnPageOneWord),
        1 => Word(OnPageTwoWord),
        _ => null,
    };

    protected static string Word(int index) => index < Game.Words.Count ? Game.Words[index] : "";

    /// <summary>The item a page shows at start: the first one set on it, or the first item of all when none is.</summary>
    protected static int FirstOnPage(int count, Func<int, int> pageOf, int page)
    {
        for (var i = 0; i < count; i++)
            if (pageOf(i) == page) return i;
        return 0;
    }

    /// <summary>
    /// Takes every item off <paramref name="page"/>, so that only the one about to be set is there,
    /// and says which item was there last (the first item when there was none): the one whose save must be written.
    /// </summary>
    protected static int TakeOffPage(int count, Func<int, int> pageOf, Action<int> takeOff, int page)
    {
        var was = 0;
        for (var i = 0; i < count; i++)
        {
            if (pageOf(i) != page) continue;
            takeOff(i);
            was = i;
        }
        return was;
    }

    protected MessageDialog? Message => Engine.FindComponent<MessageDialog>("Canvas7");

    /// <summary>
    /// Asks whether to buy item <paramref name="index"/> when the purse of its money reaches its price; one it does not
    /// reach says so at once on its row (as a seed does), and no question is offered that could only end in "not enough".
    /// The player's OK pays through <paramref name="buy"/> and redraws the list.
    /// </summary>
    protected void OfferToBuy(MessageDialog.MessageKind kind, MessageDialog.MessageCost currency, int index, int price, Func<int, bool> buy)
    {
        var purse = currency == MessageDialog.MessageCost.Gems ? Game.Gems : Game.Gold;
        if (purse < price)
        {
            SayNo(RowButton(index), ShortOf(currency));
            return;
        }
        Message?.OfferToBuy(kind, currency, price, () =>
        {
            var bought = buy(index);
            OnReset();
            return bought;
        });
    }

    /// <summary>Tells the player the purse came up short, on the dialog that asked; a purchase that ends here fails.</summary>
    protected bool CameUpShort(MessageDialog.MessageKind shortage)
    {
        Message?.Tell(shortage);
        return false;
    }

    /// <summary>The row of the item jumps and stars fly off it, with a sound: bought, or now on the garden.</summary>
    protected void Celebrate(int index, SoundPlayer.Sound sound)
    {
        PlaySound(sound);
        var icon = ScrollContent?.FindChild(RowName(index) + "/icon");
        if (icon == null) return;
        icon.GetComponent<ScaleTween>()?.Restart();
        if (RowEffect == null) return;
        RowEffect.Node.WorldPosition = icon.WorldPosition;
        RowEffect.Play();
    }
}
