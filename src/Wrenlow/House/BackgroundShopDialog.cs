using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The garden's background catalogue: the thirty scenes a garden page can wear, each priced in gems.
/// A scene not yet owned asks the message dialog for confirmation before it is paid for; an owned one
/// that no page wears yet goes onto the page in view at a tap. Its start also dresses both garden pages.
/// </summary>
public sealed class BackgroundShopDialog : ShopList, IBackgroundShop
{
    const int Backgrounds = 30;
    const float Step = 190;
    const int TitleWord = 10;

    /// <summary>The dialog's list, shown while the dialog is open.</summary>
    public Node? BackgroundPanel;

    protected override float RowStep => Step;

    protected override void Start()
    {
        base.Start();
        StartList(Backgrounds);
    }

    protected override void SetLanguage() => Texts[0]!.Content = Word(TitleWord);

    protected override void FillRow(Node row, Node button, int index)
    {
        var bg = Game.Backgrounds[index];
        var name = TextOf(row.FindChild("name"))!;
        name.Content = bg.Name;
        name.Font = LanguageFont;
        row.FindChild("icon")!.Get<Image>().Sprite = Engine.Resources.LoadSprite("nest/smalbg/" + Number(index + 1));
        var price = TextOf(button.FindChild("buyicon/buytxt"))!;
        price.Content = PlayerNumber.Of(bg.Price);
        price.Font = LanguageFont;
        TextOf(button.FindChild("statetxt"))!.Font = LanguageFont;
        if (bg.IsSpecial != 1) return;
        row.FindChild("bg2")!.SetActive(true);
        button.Get<Image>().Sprite = row.FindChild("bt2img")!.Get<Image>().Sprite;
    }

    public override void OpenDialog()
    {
        base.OpenDialog();
        BackgroundPanel?.SetActive(true);
        OnReset();
    }

    public override void CloseDialog(int state)
    {
        if (IsTouchLocked) return;
        base.CloseDialog(state);
        BackgroundPanel?.SetActive(false);
    }

    public override void OnReset()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            var button = RowButton(i);
            if (button == null) continue;
            var bg = Game.Backgrounds[i];
            var state = button.FindChild("statetxt");
            var badge = button.FindChild("buyicon");
            Show(state, false);
            Show(badge, false);
            if (bg.IsOwned) ShowState(state, OwnedLabel);
            else Show(badge, true);
            if (!bg.IsOwned) PriceLook.Show(button, TextOf(button.FindChild("buyicon/buytxt")), Game.Gems >= bg.Price);
            if (PageLabel(bg.PlacedPage) is { } page) ShowState(state, page);
        }
    }

    protected override void OnButton(string btnname, string tagname)
    {
        if (btnname == "closebtn")
        {
            CloseDialog(0);
            return;
        }
        if (!TryItem(btnname, Game.Backgrounds.Count, out var n)) return;
        var bg = Game.Backgrounds[n];
        if (bg.IsOwned)
        {
            // A scene already on a garden page stays where it is: each page changes only by setting another.
            if (bg.PlacedPage != -1) return;
            PlaceBackground(Game.CurrentPage, n);
        }
        else
        {
            OfferToBuy(MessageDialog.MessageKind.BuyBackground, MessageDialog.MessageCost.Gems, n, bg.Price, BuyBackground);
        }
        OnReset();
    }

    /// <summary>Shows on each garden page the scene set there (the first scene where none is).</summary>
    public override void ShowPlaced(int page)
    {
        var bgs = Game.Backgrounds;
        Garden?.ChangeBackground(page, FirstOnPage(bgs.Count, i => bgs[i].PlacedPage, page));
    }

    /// <summary>Puts background <paramref name="num"/> on garden page <paramref name="page"/>, in place of the one there.</summary>
    public void PlaceBackground(int page, int num)
    {
        var bgs = Game.Backgrounds;
        var was = TakeOffPage(bgs.Count, i => bgs[i].PlacedPage, i => bgs[i].PlacedPage = -1, page);
        bgs[num].PlacedPage = page;
        Garden?.ChangeBackground(page, num);
        Game.SaveBackgroundData(was);
        Game.SaveBackgroundData(num);
        Celebrate(num, SoundPlayer.Sound.jump);
    }

    /// <summary>Pays for background <paramref name="num"/> in gems; short of gems, the message dialog says so instead.</summary>
    public bool BuyBackground(int num)
    {
        var bg = Game.Backgrounds[num];
        if (Game.Gems < bg.Price) return CameUpShort(MessageDialog.MessageKind.NotEnoughGems);
        Game.Gems -= bg.Price;
        bg.IsOwned = true;
        Garden?.OnReset();
        Game.SaveBackgroundData(num);
        GameStatistics.Send(t => t.BackgroundBought);
        Celebrate(num, SoundPlayer.Sound.coin);
        return true;
    }
}
