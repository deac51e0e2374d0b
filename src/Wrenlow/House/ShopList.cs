using System.Globalization;
using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Garden;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.House;

/// <summary>
/// What the garden's shop lists have in common: one row per item of their catalogue, stacked down a
/// scrolling list, each with its buy button named after the item's index; the marks of what each garden
/// page shows; setting an item on a page; owning a new one; and the little celebration when the player
/// buys something or sets it on a page. Its start also dresses both garden pages.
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

    /// <summary>
    /// What a layout builds a shop list of: what it sells (the houses or the backgrounds), the garden whose pages show
    /// what the player sets there, the list's panel and the content its rows go into, the row it copies once per item,
    /// and the stars that fly from a row's picture when its item is bought or set on a page.
    /// </summary>
    public sealed record Parts(ShopCatalogue Catalogue, GardenScreen Garden, Node Panel, Node Content, Node RowTemplate, ParticleBurst RowEffect);

    readonly Parts _parts;
    readonly List<ShopRow> _rows = [];

    protected ShopList(Parts parts) => (_parts, DialogPanel, ScrollContent) = (parts, parts.Panel, parts.Content);

    /// <summary>What the list sells.</summary>
    protected ShopCatalogue Catalogue => _parts.Catalogue;

    GardenScreen Garden => _parts.Garden;

    /// <summary>Stars that fly from the row's picture when it is bought or set on a page.</summary>
    public ParticleBurst RowEffect => _parts.RowEffect;

    protected GameState Game => Session.State;

    protected IReadOnlyList<ShopItem> Items => Catalogue.Items(Game);

    /// <summary>Distance from one row to the next down the list.</summary>
    protected abstract float RowStep { get; }

    /// <summary>The money item <paramref name="item"/> is paid for in here; null for one this list does not sell.</summary>
    protected abstract MessageDialog.MessageCost? PaidIn(ShopItem item);

    /// <summary>The player tapped the buy button of item <paramref name="index"/>.</summary>
    protected abstract void Choose(int index);

    /// <summary>The list's start: one row per item, both garden pages dressed, the rows drawn.</summary>
    protected override void Start()
    {
        base.Start();
        FillList();
        ShowPlaced(0);
        ShowPlaced(1);
        OnReset();
    }

    /// <summary>Makes the rows: one per item, its button named after the item, each a step below the last.</summary>
    void FillList()
    {
        var content = _parts.Content;
        var count = Items.Count;
        if (count > RowsInView) content.Size = content.Size with { Y = count * RowStep + ListBottomRoom };
        for (var i = 0; i < count; i++)
        {
            var node = Engine.Instantiate(_parts.RowTemplate, content);
            node.Name = "row" + Number(i);
            node.SetActive(true);
            var row = node.Get<ShopRow>();
            row.Button.Node.Name = Number(i);
            OnClick(row.Button, i, Choose);
            FillRow(row, i);
            node.LocalPosition = new Vector3(RowX, FirstRowY - RowStep * i, 0);
            _rows.Add(row);
        }
    }

    /// <summary>Puts item <paramref name="index"/> into its freshly made row, in the language's letters.</summary>
    void FillRow(ShopRow row, int index)
    {
        var item = Items[index];
        row.ItemName.Content = item.Name;
        row.Price.Content = PlayerNumber.Of(item.Price);
        Catalogue.Dress(row, Game, index, Engine.Resources);
        foreach (var text in (ReadOnlySpan<Text?>)[row.ItemName, row.Likes, row.Price, row.State])
            if (text != null) text.Font = LanguageFont;
        row.GoldBadge?.SetActive(item.PricedInGems == 0);
        row.GemBadge?.SetActive(item.PricedInGems == 1);
    }

    /// <summary>Each row as the item stands: its price while for sale (dimmer while the purse falls short), "Owned", or the page it is on.</summary>
    public override void OnReset()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var (row, item) = (_rows[i], Items[i]);
            row.State.Node.SetActive(false);
            row.PriceTag.SetActive(!item.IsOwned);
            if (item.IsOwned)
            {
                ShowState(row, Word(OwnedWord));
                row.GoldBadge?.SetActive(false);
                row.GemBadge?.SetActive(false);
            }
            else
            {
                PriceLook.Show(row.Button.Node, row.Price, Purse(PaidIn(item) ?? MessageDialog.MessageCost.Gold) >= item.Price);
            }
            if (PageLabel(item.PlacedPage) is { } page) ShowState(row, page);
        }
    }

    static void ShowState(ShopRow row, string label)
    {
        row.State.Content = label;
        row.State.Node.SetActive(true);
    }

    /// <summary>Which garden page the item is on, in words ("On page 1"); null when it is on none.</summary>
    string? PageLabel(int placedPage) => placedPage switch
    {
        0 => Word(OnPageOneWord),
        1 => Word(OnPageTwoWord),
        _ => null,
    };

    protected string Word(int index) => index < Game.Words.Count ? Game.Words[index] : "";

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // ---- the garden's pages ----

    /// <summary>Shows on page <paramref name="page"/> of the garden the item the save set there (the first item where none is).</summary>
    void ShowPlaced(int page)
    {
        var items = Items;
        var shown = 0;
        for (var i = 0; i < items.Count; i++)
            if (items[i].PlacedPage == page)
            {
                shown = i;
                break;
            }
        Catalogue.ShowOnPage(Garden, page, shown);
    }

    /// <summary>
    /// Puts item <paramref name="index"/> on garden page <paramref name="page"/>, in place of every one there; the last
    /// of those (the first item when there was none) is saved first, then the one set.
    /// </summary>
    protected void Place(int page, int index)
    {
        var items = Items;
        var was = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].PlacedPage != page) continue;
            items[i].PlacedPage = -1;
            was = i;
        }
        items[index].PlacedPage = page;
        Catalogue.ShowOnPage(Garden, page, index);
        Catalogue.Save(Game, was);
        Catalogue.Save(Game, index);
        Celebrate(index, SoundPlayer.Sound.jump);
    }

    // ---- buying ----

    /// <summary>The item, paid for, is the player's, with what owning it brings; the garden's counters show it.</summary>
    protected void TakeHome(int index)
    {
        Catalogue.TakeHome(Game, index);
        Garden.OnReset();
        Catalogue.Save(Game, index);
    }

    protected double Purse(MessageDialog.MessageCost money) => money == MessageDialog.MessageCost.Gems ? Game.Gems : Game.Gold;

    protected void Spend(MessageDialog.MessageCost money, int price)
    {
        if (money == MessageDialog.MessageCost.Gems) Game.Gems -= price;
        else Game.Gold -= price;
    }

    /// <summary>The row's buy button shakes its head, with what the purse is short of.</summary>
    protected void SayShort(int index, MessageDialog.MessageCost money) => SayNo(_rows[index].Button.Node, ShortOf(money));

    /// <summary>The row of the item jumps and stars fly off it, with a sound: bought, or now on the garden.</summary>
    protected void Celebrate(int index, SoundPlayer.Sound sound)
    {
        PlaySound(sound);
        var icon = _rows[index].Icon;
        icon.GetComponent<ScaleTween>()?.Restart();
        RowEffect.Node.WorldPosition = icon.WorldPosition;
        RowEffect.Play();
    }
}
