using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The garden's background catalogue: the thirty scenes a garden page can wear, each priced in gems.
/// A scene not yet owned asks the message dialog for confirmation before it is paid for; an owned one
/// that no page wears yet goes onto the page in view at a tap. Its start also dresses both garden pages.
/// </summary>
public sealed class totalbgpopup : catalogueui, IBgShop
{
    const int Backgrounds = 30;
    const float Step = 190;
    const int TitleWord = 10;

    /// <summary>The dialog's list, shown while the dialog is open.</summary>
    public Node? bgpopup;

    protected override float RowStep => Step;

    protected override void Start()
    {
        base.Start();
        StartList(Backgrounds);
    }

    protected override void SetLanguage() => texts[0]!.Content = Word(TitleWord);

    protected override void FillRow(Node row, Node button, int index)
    {
        var bg = Game.defaultbg[index];
        var name = TextOf(row.FindChild("name"))!;
        name.Content = bg.name;
        name.Font = languefont;
        row.FindChild("icon")!.Get<Image>().Sprite = Engine.Resources.LoadSprite("nest/smalbg/" + Number(index + 1));
        var price = TextOf(button.FindChild("buyicon/buytxt"))!;
        price.Content = Number(bg.buycost);
        price.Font = languefont;
        TextOf(button.FindChild("statetxt"))!.Font = languefont;
        if (bg.isspecial != 1) return;
        row.FindChild("bg2")!.SetActive(true);
        button.Get<Image>().Sprite = row.FindChild("bt2img")!.Get<Image>().Sprite;
    }

    public override void SetOpenPopUp()
    {
        base.SetOpenPopUp();
        bgpopup?.SetActive(true);
        OnReset();
    }

    public override void SetClosePopUp(int state)
    {
        if (IsTouchLocked) return;
        base.SetClosePopUp(state);
        bgpopup?.SetActive(false);
    }

    public override void OnReset()
    {
        for (var i = 0; i < slotcount; i++)
        {
            var button = RowButton(i);
            if (button == null) continue;
            var bg = Game.defaultbg[i];
            var state = button.FindChild("statetxt");
            var badge = button.FindChild("buyicon");
            Show(state, false);
            Show(badge, false);
            if (bg.isbuy) ShowState(state, OwnedLabel);
            else Show(badge, true);
            if (!bg.isbuy) pricelook.Show(button, TextOf(button.FindChild("buyicon/buytxt")), Game.totalcash >= bg.buycost);
            if (PageLabel(bg.isequit) is { } page) ShowState(state, page);
        }
    }

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        if (btnname == "closebtn")
        {
            SetClosePopUp(0);
            return;
        }
        if (!TryItem(btnname, Game.defaultbg.Count, out var n)) return;
        var bg = Game.defaultbg[n];
        if (bg.isbuy)
        {
            // A scene already on a garden page stays where it is: each page changes only by setting another.
            if (bg.isequit != -1) return;
            EquitBg(Game.nowpage, n);
        }
        else
        {
            AskToBuy(messagepopupmgr.MESSAGETYPE.bg_buy, messagepopupmgr.MESSAGECOSTTYPE.cost_cash, n, bg.buycost);
        }
        OnReset();
    }

    /// <summary>Shows on each garden page the scene set there (the first scene where none is).</summary>
    public override void DefaultEquit(int page)
    {
        var bgs = Game.defaultbg;
        Garden?.ChangeBg(page, FirstOnPage(bgs.Count, i => bgs[i].isequit, page));
    }

    /// <summary>Puts background <paramref name="num"/> on garden page <paramref name="page"/>, in place of the one there.</summary>
    public void EquitBg(int page, int num)
    {
        var bgs = Game.defaultbg;
        var was = TakeOffPage(bgs.Count, i => bgs[i].isequit, i => bgs[i].isequit = -1, page);
        bgs[num].isequit = page;
        Garden?.ChangeBg(page, num);
        Game.SaveBgData(was);
        Game.SaveBgData(num);
        Celebrate(num, sfxmgr.SFXTYPE.jump);
    }

    /// <summary>Pays for background <paramref name="num"/> in gems; short of gems, the message dialog says so instead.</summary>
    public bool BuyBg(int num)
    {
        var bg = Game.defaultbg[num];
        if (Game.totalcash < bg.buycost) return CameUpShort(messagepopupmgr.MESSAGETYPE.cash_lack);
        Game.totalcash -= bg.buycost;
        bg.isbuy = true;
        Garden?.OnReset();
        Game.SaveBgData(num);
        gamestatistics.Send(t => t.BackgroundBought);
        Celebrate(num, sfxmgr.SFXTYPE.coin);
        return true;
    }
}
