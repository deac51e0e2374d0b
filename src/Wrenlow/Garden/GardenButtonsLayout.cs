using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Platform;
using Wrenlow.Ui;

namespace Wrenlow.Garden;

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
    const int BarButtons = 6;
    const float FoldSwitchSize = 52;
    const float ArrowY = -245;

    /// <summary>The menus that stay in place whatever the page: the button bar, share and the page arrows.</summary>
    public static void BuildMenus(LayoutKit kit, Node canvas, GardenScreen main)
    {
        BuildButtonBar(kit, canvas, main);
        BuildPageArrows(kit, canvas, main);
        var menu = canvas.Add(kit.Button("menubtn", "ui/button/round_green", -300, 460, 88, 88));
        menu.Add(kit.Picture("icon", "ui/icon/info", 0, 4, 56, 56));
        main.MenuButton = menu.Get<Button>();
    }

    /// <summary>
    /// The garden's close buttons on its menu dialogs (one shows at a time): on the small menu, and on the
    /// sub-dialogs it leads to. Each sits on its dialog's body, so it goes when the dialog goes.
    /// </summary>
    public static void BuildListCloseButtons(LayoutKit kit, GardenMenuDialog menu, ListsDialog lists, GardenScreen main)
    {
        main.MenuCloseButton = CloseButton(kit, BodyOf(menu), "menuclosebtn");
        main.ListsCloseButton = CloseButton(kit, BodyOf(lists), "subclosebtn");
    }

    /// <summary>The body of a dialog: its panel's child "bg", which pops open and shrinks away with it.</summary>
    static Node BodyOf(Screen dialog) => dialog.DialogPanel?.FindChild("bg") ?? throw new InvalidOperationException($"{dialog.GetType().Name} has no body");

    static Button CloseButton(LayoutKit kit, Node body, string name)
    {
        var close = body.Add(kit.Button(name, "ui/button/close", body.Size.X / 2 - 40, body.Size.Y / 2 - 40, 80, 80));
        close.SetActive(false);
        return close.Get<Button>();
    }

    /// <summary>Each page's boosts, which travel with their page; gives back each page's group of boost controls on the canvas, by page.</summary>
    public static IReadOnlyList<Node> BuildBoosts(LayoutKit kit, Node world, Node canvas, GardenScreen main) =>
        [.. main.Pages.Select(page => BuildBoosts(kit, world, canvas, page))];

    /// <summary>The menu buttons on a paper strip that folds up and down with its toggle.</summary>
    static void BuildButtonBar(LayoutKit kit, Node canvas, GardenScreen main)
    {
        var height = FirstButtonDrop + (BarButtons - 1) * BarStep + BottomRoom;
        // Pivoted at its top, so folding its height tucks the buttons up under the toggle.
        var paper = canvas.Add(kit.Picture("btnbg", "ui/panel/card", BarX, BarTop, 104, height));
        paper.Pivot = new Vector2(0.5f, 1);
        main.ButtonBackgroundScale = paper.AddComponent(new ScaleTween { Duration = 0.25f, Ease = Ease.OutCubic, Enabled = false });
        Button BarButton(int row, string name, string icon, bool withCoin = false)
        {
            // The way to the birdhouse leads the bar in its own colour; the house shop below it is a stall with a coin, as shops are.
            var button = paper.Add(kit.Button(name, row == 0 ? "ui/button/round_orange" : "ui/button/round_blue", 0, height / 2 - FirstButtonDrop - row * BarStep, 80, 80));
            button.Add(kit.Picture("icon", icon, 0, 4, 50, 50));
            if (withCoin) button.Add(kit.Picture("coin", "ui/icon/coin", 24, -22, 34, 34));
            return button.Get<Button>();
        }
        main.BirdhouseButton = BarButton(0, "beforebtn", "ui/icon/house");
        main.CollectionButton = BarButton(1, "birdbtn", "ui/icon/collection");
        main.StoryBookButton = BarButton(2, "bookbtn", "ui/icon/book");
        main.HouseShopButton = BarButton(3, "housebtn", "ui/icon/house_shop", withCoin: true);
        main.BackgroundShopButton = BarButton(4, "bgbtn", "ui/icon/background");
        main.GoldVideoButton = BarButton(5, "adgoldbtn", "ui/icon/video", withCoin: true);
        var share = canvas.Add(kit.Button("sharebtn", "ui/button/round_pink", BarX - 100, 460, 80, 80));
        share.Add(kit.Picture("icon", "ui/icon/share", 0, 4, 50, 50));
        main.ShareButton = share.Get<Button>();
        var fold = canvas.Add(FoldSwitch(kit, BarX, BarTop)).Get<Toggle>();
        fold.SetIsOnWithoutNotify(true);
        main.FoldSwitch = fold;
    }

    /// <summary>
    /// The round tab on the strip's top that folds it: an arrow down while the strip is folded away, and
    /// while it is out the arrow up (its "Background/Checkmark/checkpic", which covers the other).
    /// </summary>
    static Node FoldSwitch(LayoutKit kit, float x, float y)
    {
        var node = kit.Picture("btnToggle", "ui/button/round_blue", x, y, FoldSwitchSize, FoldSwitchSize);
        node.GetComponent<Image>()!.RaycastTarget = true;
        node.Add(Arrow(kit, -90));
        var up = kit.Picture("checkpic", "ui/button/round_blue", 0, 0, FoldSwitchSize, FoldSwitchSize);
        up.Add(Arrow(kit, 90));
        node.Add(new Node("Background") { Size = node.Size }).Add(new Node("Checkmark") { Size = node.Size }).Add(up);
        node.AddComponent(new Toggle { Checkmark = up });
        return node;
    }

    static Node Arrow(LayoutKit kit, float degrees)
    {
        var arrow = kit.Picture("arrow", "ui/button/arrow_right", 0, 0, 26, 30);
        arrow.LocalEuler = new Vector3(0, 0, degrees);
        return arrow;
    }

    /// <summary>Arrows at the screen's sides: on to the second page (locked until it is bought) and back.</summary>
    static void BuildPageArrows(LayoutKit kit, Node canvas, GardenScreen main)
    {
        var next = canvas.Add(kit.Button("nextbtn", "ui/button/arrow_right", 318, ArrowY, 72, 84));
        main.NextPageButton = next.Get<Button>();
        var locked = canvas.Add(kit.Button("nextbtn", "ui/button/arrow_right", 318, ArrowY, 72, 84));
        locked.Get<Image>().Color = new Color(0.85f, 0.85f, 0.85f);
        locked.Add(kit.Picture("lock", "ui/icon/lock", 0, 0, 40, 40));
        main.LockedNextPageButton = locked.Get<Button>();
        var back = canvas.Add(kit.Button("beforebtn2", "ui/button/arrow_left", -318, ArrowY, 72, 84));
        main.BackArrow = back.Get<Button>();
    }

    /// <summary>
    /// One page's boosts, pinned to the page so they travel with it: the egg-boost and auto-feeder
    /// offers (hidden while their boost runs), the badges with their countdowns, and the boosts'
    /// animations over the nest and the birds. Gives back the group of the page's boost controls.
    /// </summary>
    static Node BuildBoosts(LayoutKit kit, Node world, Node canvas, GardenPage page)
    {
        var number = page.Number + 1;
        var pageX = page.Number * GardenScene.PageWidth;
        var group = canvas.Add(new Node("boosts" + number) { Size = new Vector2(200, 220) });
        group.AddComponent(new WorldPin { WorldPoint = new Vector3(pageX - 3.35f, 4.2f, 0) });

        var eggOffer = group.Add(kit.Button("eggupgradebtn" + number, "ui/button/round_orange", -50, 50, 84, 84));
        eggOffer.Add(kit.Picture("icon", "ui/icon/boost_egg", 0, 4, 58, 58));
        var glow = eggOffer.Add(kit.Picture("glow", "fx/glow", 0, 0, 130, 130, Look.Gold.WithAlpha(0.55f)));
        glow.SetAsFirstSibling();
        glow.AddComponent(new ScaleTween { From = new Vector3(0.85f, 0.85f, 1), To = new Vector3(1.1f, 1.1f, 1), Duration = 0.9f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });

        var feederOffer = group.Add(kit.Button("autobtn" + number, "ui/button/round_green", 50, 50, 84, 84));
        feederOffer.Add(kit.Picture("icon", "ui/icon/boost_feeder", 0, 4, 58, 58));

        var (eggBadge, eggCountdown) = Badge(kit, group, "eggbadge", "ui/icon/boost_egg", -50, -50);
        var (feederBadge, feederCountdown) = Badge(kit, group, "feederbadge", "ui/icon/boost_feeder", 50, -50);

        // The egg boost glows around the page's nest; a clock beside it says eggs take their usual time.
        var nestSpot = page.Nest?.Egg.Node.Parent?.LocalPosition ?? new Vector3(pageX - 2.6f, -3.5f, 0);
        var eggSpin = world.Add(new Node("eggspine" + number) { LocalPosition = nestSpot + new Vector3(0, 0.35f, 0) });
        eggSpin.AddComponent(new SpriteRenderer { Sprite = kit.Sprite("fx/glow"), DrawSize = new Vector2(2.2f, 2.2f), Color = Look.Gold.WithAlpha(0.6f), SortingOrder = 4 });
        eggSpin.AddComponent(new ScaleTween { From = new Vector3(0.9f, 0.9f, 1), To = new Vector3(1.15f, 1.15f, 1), Duration = 0.6f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        eggSpin.AddComponent(new ParticleBurst { Sprite = kit.Sprite("fx/sparkle"), Count = 3, Loop = true, Ambient = true, Interval = 0.4f, PlayOnStart = true, MinSpeed = 0.3f, MaxSpeed = 0.8f, Lifetime = 1f, StartScale = 0.25f, EndScale = 0.05f, StartColor = Look.Gold, EndColor = Look.Gold.WithAlpha(0), SortingOrder = 30 });
        eggSpin.SetActive(false);
        var clock = world.Add(new Node("nestclock" + number) { LocalPosition = nestSpot + new Vector3(0.85f, 0.45f, 0) });
        clock.AddComponent(new SpriteRenderer { Sprite = kit.Sprite("ui/icon/clock"), DrawSize = new Vector2(0.45f, 0.45f), SortingOrder = 6 });

        // The auto-feeder: a seed bag bobbing over the birds while it works.
        var feeder = world.Add(new Node("autospine" + number) { LocalPosition = new Vector3(pageX + 2.6f, -1.2f, 0) });
        feeder.AddComponent(new SpriteRenderer { Sprite = kit.Sprite("ui/icon/boost_feeder"), DrawSize = new Vector2(0.9f, 0.9f), SortingOrder = 40 });
        feeder.AddComponent(new PositionTween { From = feeder.LocalPosition, To = feeder.LocalPosition + new Vector3(0, 0.3f, 0), Duration = 0.8f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        feeder.SetActive(false);

        page.EggBoost.Parts = new BoostParts
        {
            Offer = eggOffer.Get<Button>(), Badge = eggBadge, Countdown = eggCountdown, Animation = eggSpin, ShownOnOffer = [glow, clock],
        };
        page.Feeder.Parts = new BoostParts { Offer = feederOffer.Get<Button>(), Badge = feederBadge, Countdown = feederCountdown, Animation = feeder };
        return group;
    }

    /// <summary>A running boost's badge with its time left ("10:00").</summary>
    static (Image Badge, Text Countdown) Badge(LayoutKit kit, Node group, string name, string icon, float x, float y)
    {
        var badge = group.Add(kit.Picture(name, icon, x, y, 64, 64));
        var time = badge.Add(kit.Label("time", "10:00", 0, -42, 110, 34, 26, Look.White, outline: 2.5f));
        badge.SetActive(false);
        return (badge.Get<Image>(), time.Get<Text>());
    }
}
