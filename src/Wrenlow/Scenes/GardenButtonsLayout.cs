using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The garden's menus: the folding button bar down the right side (collection, story book, house
/// and background catalogues, a gold video), the share button, the page arrows, and on each page its two
/// boost offers with their badges and countdowns and the boosts' own animations.
/// </summary>
public static class GardenButtonsLayout
{
    const float BarX = 308;

    /// <summary>The strip's top edge, where its fold switch sits: clear below the settings button's caption.</summary>
    const float BarTop = 352;

    /// <summary>The first button sits this far below the strip's top, clear of the fold switch; a little room closes the strip.</summary>
    const float FirstButtonDrop = 70, BottomRoom = 50;

    const float BarStep = 86;
    const float FoldSwitchSize = 52;
    const float ArrowY = -245;

    /// <summary>The menus that stay in place whatever the page: the button bar, share and the page arrows.</summary>
    public static void BuildMenus(Node canvas, GardenScreen main)
    {
        BuildButtonBar(canvas, main);
        BuildPageArrows(canvas, main);
        var menu = canvas.Add(Ui.Button("menubtn", "ui/button/round_green", -300, 460, 88, 88));
        menu.Add(Ui.Picture("icon", "ui/icon/info", 0, 4, 56, 56));
        Ui.AppendButton(main, menu);
    }

    /// <summary>
    /// The garden's close buttons on its menu dialogs (one shows at a time): on the small menu, and on the
    /// sub-dialogs it leads to. Each sits on its dialog's body, so it goes when the dialog goes.
    /// </summary>
    public static void BuildListCloseButtons(Node canvas, GardenScreen main)
    {
        main.Buttons[2] = CloseButton(canvas.FindChild("popup1mgr/popup1/bg")!, "menuclosebtn");
        main.Buttons[4] = CloseButton(canvas.FindChild("popup2mgr/popup2/bg")!, "subclosebtn");
    }

    static Button CloseButton(Node body, string name)
    {
        var close = body.Add(Ui.Button(name, "ui/button/close", body.Size.X / 2 - 40, body.Size.Y / 2 - 40, 80, 80));
        close.SetActive(false);
        return close.Get<Button>();
    }

    /// <summary>Each page's boosts, which travel with their page.</summary>
    public static void BuildBoosts(Node world, Node canvas, GardenScreen main)
    {
        for (var page = 0; page < 2; page++) BuildBoosts(world, canvas, main, page);
    }

    /// <summary>The menu buttons on a paper strip that folds up and down with its toggle.</summary>
    static void BuildButtonBar(Node canvas, GardenScreen main)
    {
        (string Name, string Icon)[] entries =
        [
            ("beforebtn", "ui/icon/house"),
            ("birdbtn", "ui/icon/collection"),
            ("bookbtn", "ui/icon/book"),
            ("housebtn", "ui/icon/house_shop"),
            ("bgbtn", "ui/icon/background"),
            ("adgoldbtn", "ui/icon/video"),
        ];
        var height = FirstButtonDrop + (entries.Length - 1) * BarStep + BottomRoom;
        // Pivoted at its top, so folding its height tucks the buttons up under the toggle.
        var paper = canvas.Add(Ui.Picture("btnbg", "ui/panel/card", BarX, BarTop, 104, height));
        paper.Pivot = new Vector2(0.5f, 1);
        main.ButtonBackgroundScale = paper.AddComponent(new ScaleTween { Duration = 0.25f, Ease = Ease.OutCubic, Enabled = false });
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, icon) = entries[i];
            // The way to the birdhouse leads the bar in its own colour; the house shop below it is a stall with a coin, as shops are.
            var button = paper.Add(Ui.Button(name, name == "beforebtn" ? "ui/button/round_orange" : "ui/button/round_blue", 0, height / 2 - FirstButtonDrop - i * BarStep, 80, 80));
            button.Add(Ui.Picture("icon", icon, 0, 4, 50, 50));
            if (name is "adgoldbtn" or "housebtn") button.Add(Ui.Picture("coin", "ui/icon/coin", 24, -22, 34, 34));
            Ui.AppendButton(main, button);
        }
        var share = canvas.Add(Ui.Button("sharebtn", "ui/button/round_pink", BarX - 100, 460, 80, 80));
        share.Add(Ui.Picture("icon", "ui/icon/share", 0, 4, 50, 50));
        Ui.AppendButton(main, share);
        var state = canvas.Add(FoldSwitch(BarX, BarTop)).Get<Toggle>();
        state.SetIsOnWithoutNotify(true);
        main.Toggles = [state];
    }

    /// <summary>
    /// The round tab on the strip's top that folds it: an arrow down while the strip is folded away, and
    /// while it is out the arrow up (its "Background/Checkmark/checkpic", which covers the other).
    /// </summary>
    static Node FoldSwitch(float x, float y)
    {
        var node = Ui.Picture("btnToggle", "ui/button/round_blue", x, y, FoldSwitchSize, FoldSwitchSize);
        node.GetComponent<Image>()!.RaycastTarget = true;
        node.Add(Arrow(-90));
        var up = Ui.Picture("checkpic", "ui/button/round_blue", 0, 0, FoldSwitchSize, FoldSwitchSize);
        up.Add(Arrow(90));
        node.Add(new Node("Background") { Size = node.Size }).Add(new Node("Checkmark") { Size = node.Size }).Add(up);
        node.AddComponent(new Toggle { Checkmark = up });
        return node;
    }

    static Node Arrow(float degrees)
    {
        var arrow = Ui.Picture("arrow", "ui/button/arrow_right", 0, 0, 26, 30);
        arrow.LocalEuler = new Vector3(0, 0, degrees);
        return arrow;
    }

    /// <summary>Arrows at the screen's sides: on to the second page (locked until it is bought) and back.</summary>
    static void BuildPageArrows(Node canvas, GardenScreen main)
    {
        var next = canvas.Add(Ui.Button("nextbtn", "ui/button/arrow_right", 318, ArrowY, 72, 84));
        main.Buttons[36] = next.Get<Button>();
        var locked = canvas.Add(Ui.Button("nextbtn", "ui/button/arrow_right", 318, ArrowY, 72, 84));
        locked.Get<Image>().Color = new Color(0.85f, 0.85f, 0.85f);
        locked.Add(Ui.Picture("lock", "ui/icon/lock", 0, 0, 40, 40));
        main.Buttons[31] = locked.Get<Button>();
        var back = canvas.Add(Ui.Button("beforebtn2", "ui/button/arrow_left", -318, ArrowY, 72, 84));
        Ui.AppendButton(main, back);
        main.BackArrow = back.Get<Button>();
    }

    /// <summary>
    /// One page's boosts, pinned to the page so they travel with it: the egg-boost and auto-feeder
    /// offers (hidden while their boost runs), the badges with their countdowns, and the boosts'
    /// animations over the nest and the birds.
    /// </summary>
    static void BuildBoosts(Node world, Node canvas, GardenScreen main, int page)
    {
        var pageX = page * GardenScene.PageWidth;
        var group = canvas.Add(new Node("boosts" + (page + 1)) { Size = new Vector2(200, 220) });
        group.AddComponent(new WorldPin { WorldPoint = new Vector3(pageX - 3.35f, 4.2f, 0) });

        var eggOffer = group.Add(Ui.Button("eggupgradebtn" + (page + 1), "ui/button/round_orange", -50, 50, 84, 84));
        eggOffer.Add(Ui.Picture("icon", "ui/icon/boost_egg", 0, 4, 58, 58));
        var glow = eggOffer.Add(Ui.Picture("glow", "fx/glow", 0, 0, 130, 130, Look.Gold.WithAlpha(0.55f)));
        glow.SetAsFirstSibling();
        glow.AddComponent(new ScaleTween { From = new Vector3(0.85f, 0.85f, 1), To = new Vector3(1.1f, 1.1f, 1), Duration = 0.9f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        main.Buttons[page == 0 ? 37 : 38] = eggOffer.Get<Button>();
        main.EggBoostButtonEffects[page] = glow;

        var feederOffer = group.Add(Ui.Button("autobtn" + (page + 1), "ui/button/round_green", 50, 50, 84, 84));
        feederOffer.Add(Ui.Picture("icon", "ui/icon/boost_feeder", 0, 4, 58, 58));
        main.Buttons[page == 0 ? 28 : 29] = feederOffer.Get<Button>();

        main.Images[page == 0 ? 1 : 2] = Badge(group, "eggbadge", "ui/icon/boost_egg", -50, -50, main, page == 0 ? 18 : 19);
        main.Images[page == 0 ? 3 : 4] = Badge(group, "feederbadge", "ui/icon/boost_feeder", 50, -50, main, page == 0 ? 20 : 21);

        // The egg boost glows around the page's nest; a clock beside it says eggs take their usual time.
        var nest = world.FindChild("nest" + (page + 1));
        var nestSpot = nest?.LocalPosition ?? new Vector3(pageX - 2.6f, -3.5f, 0);
        var eggSpin = world.Add(new Node("eggspine" + (page + 1)) { LocalPosition = nestSpot + new Vector3(0, 0.35f, 0) });
        eggSpin.AddComponent(new SpriteRenderer { Sprite = Engine.Current.Resources.LoadSprite("fx/glow"), DrawSize = new Vector2(2.2f, 2.2f), Color = Look.Gold.WithAlpha(0.6f), SortingOrder = 4 });
        eggSpin.AddComponent(new ScaleTween { From = new Vector3(0.9f, 0.9f, 1), To = new Vector3(1.15f, 1.15f, 1), Duration = 0.6f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        eggSpin.AddComponent(new ParticleBurst { Sprite = Engine.Current.Resources.LoadSprite("fx/sparkle"), Count = 3, Loop = true, Ambient = true, Interval = 0.4f, PlayOnStart = true, MinSpeed = 0.3f, MaxSpeed = 0.8f, Lifetime = 1f, StartScale = 0.25f, EndScale = 0.05f, StartColor = Look.Gold, EndColor = Look.Gold.WithAlpha(0), SortingOrder = 30 });
        eggSpin.SetActive(false);
        main.EggSpines[page] = eggSpin;
        var clock = world.Add(new Node("nestclock" + (page + 1)) { LocalPosition = nestSpot + new Vector3(0.85f, 0.45f, 0) });
        main.Sprites[page == 0 ? 7 : 8] = clock.AddComponent(new SpriteRenderer { Sprite = Engine.Current.Resources.LoadSprite("ui/icon/clock"), DrawSize = new Vector2(0.45f, 0.45f), SortingOrder = 6 });

        // The auto-feeder: a seed bag bobbing over the birds while it works.
        var feeder = world.Add(new Node("autospine" + (page + 1)) { LocalPosition = new Vector3(pageX + 2.6f, -1.2f, 0) });
        feeder.AddComponent(new SpriteRenderer { Sprite = Engine.Current.Resources.LoadSprite("ui/icon/boost_feeder"), DrawSize = new Vector2(0.9f, 0.9f), SortingOrder = 40 });
        feeder.AddComponent(new PositionTween { From = feeder.LocalPosition, To = feeder.LocalPosition + new Vector3(0, 0.3f, 0), Duration = 0.8f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        feeder.SetActive(false);
        main.AutoSpines[page] = feeder;
    }

    /// <summary>A running boost's badge with its time left ("10:00").</summary>
    static Image Badge(Node group, string name, string icon, float x, float y, GardenScreen main, int textSlot)
    {
        var badge = group.Add(Ui.Picture(name, icon, x, y, 64, 64));
        var time = badge.Add(Ui.Label("time", "10:00", 0, -42, 110, 34, 26, Look.White, outline: 2.5f));
        main.Texts[textSlot] = time.Get<Text>();
        badge.SetActive(false);
        return badge.Get<Image>();
    }
}
