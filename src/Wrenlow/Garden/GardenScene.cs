using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.House;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Platform;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Garden;

/// <summary>
/// The garden scene. Its two pages sit next to each other in the world, the second 9.6 units right of the first,
/// each with its background, drifting layer and house; the garden controller with its birds;
/// the counters, the bottom bar and the title over everything; the garden's dialogs.
/// </summary>
public sealed class GardenScene : ISceneBuilder
{
    public const float PageWidth = SceneryLayout.PageWidth;

    /// <summary>Where a house stands: on the ground band, towards the back.</summary>
    static readonly Vector3 HouseSpot = new(0, -1.6f, 0);

    public string SceneName => "main";

    public void Build(SceneRoot scene)
    {
        var kit = GameSession.Of(scene).Kit;
        var game = GameSession.Of(scene).State;
        var main = new GardenScreen();

        // The camera glides from page to page.
        SceneryLayout.Camera(scene).AddComponent(new PositionTween { Duration = 0.6f, Ease = Ease.OutCubic, Enabled = false });

        var world = scene.Add(new Node("world"));
        foreach (var page in main.Pages) page.Scenery = BuildPage(kit, game, world, page.Number);
        scene.Add(new Node("mainmgr")).AddComponent(main);

        var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
        BuildCounters(kit, canvas, main);
        var bottom = BuildBottomBar(canvas, main);
        var nests = GardenBirdsLayout.Build(kit, game, world, canvas, bottom, main);
        var boosts = GardenButtonsLayout.BuildBoosts(kit, world, canvas, main);
        // The second page's veil covers that page's nest and boosts, not the menus.
        var veil = canvas.Add(PageUnlockLayout.Build(kit, world)).Get<PageVeil>();
        veil.PageControls = [nests[1], boosts[1]];
        veil.PageOpened += main.OnReset;
        GardenButtonsLayout.BuildMenus(kit, canvas, main);
        BuildTitle(kit, game, canvas, main);
        var notice = canvas.Add(NoticeDialogLayout.Build(kit)).Get<NoticeDialog>();
        var options = canvas.Add(OptionsDialogLayout.Build(kit)).Get<OptionsDialog>();
        var listsNode = ListsDialogLayout.Build(kit, BirdCollectionLayout.BirdList(kit), HouseListLayout.BuildPlain(kit, main));
        var lists = listsNode.Get<ListsDialog>();
        var menu = canvas.Add(GardenMenuDialogLayout.Build(kit, lists, main)).Get<GardenMenuDialog>();
        canvas.Add(listsNode);
        GardenButtonsLayout.BuildListCloseButtons(kit, menu, lists, main);
        var boostOffer = canvas.Add(BoostOfferDialogLayout.Build(kit)).Get<BoostOfferDialog>();
        var backgroundShop = canvas.Add(ShopListLayout.Backgrounds(kit, main)).Get<ShopDialog>();
        var houseShop = canvas.Add(ShopListLayout.Houses(kit, main)).Get<ShopDialog>();
        var detail = BirdCollectionLayout.Detail(kit);
        var collection = canvas.Add(BirdCollectionLayout.Collection(kit, detail.Get<BirdDetailDialog>())).Get<BirdCollectionDialog>();
        canvas.Add(detail);
        var storyBook = canvas.Add(StoryBookLayout.Build(kit)).Get<StoryBookDialog>();
        main.Dialogs = new GardenDialogs
        {
            Notice = notice,
            BoostOffer = boostOffer,
            StoryBook = storyBook,
            Collection = collection,
            HouseShop = houseShop,
            BackgroundShop = backgroundShop,
            Options = options,
            Menu = menu,
            Lists = lists,
            PageVeil = veil,
        };
    }

    /// <summary>A page: its background, the drifting layer over it, and its house.</summary>
    static PageScenery BuildPage(LayoutKit kit, GameState game, Node world, int page)
    {
        var root = world.Add(new Node("page" + page) { LocalPosition = new Vector3(page * PageWidth, 0, 0) });
        var (background, drift) = SceneryLayout.Backdrop(kit, game, root, SceneryLayout.SetOn(game.Backgrounds.Select(b => b.PlacedPage), page));
        var house = SceneryLayout.House(root, SceneryLayout.SetOn(game.Houses.Select(h => h.PlacedPage), page), HouseSpot);
        return new PageScenery(background, drift, house);
    }

    /// <summary>Gold, gems and likes along the top, with the clock; each number pulses when it changes.</summary>
    static void BuildCounters(LayoutKit kit, Node canvas, GardenScreen main)
    {
        var bar = canvas.Add(kit.Picture("topbar", "ui/panel/notice", 0, 590, 700, 84, Color.White.WithAlpha(0.9f)));
        CounterLabel Counter(int slot, string icon, float x)
        {
            bar.Add(kit.Picture("icon" + slot, icon, x + 24, 2, 52, 52));
            var label = bar.Add(kit.Label("count" + slot, "0", x + 130, 2, 150, 56, 34, Look.White, TextAlign.MiddleLeft, outline: 2.5f));
            label.AddComponent(new ScaleTween { From = new Vector3(1.25f, 1.25f, 1), To = Vector3.One, Duration = 0.35f, Ease = Ease.OutBack, Enabled = false });
            return new CounterLabel(label.Get<Text>());
        }
        main.GoldCounter = Counter(0, "ui/icon/coin", -330);
        main.GemsCounter = Counter(1, "ui/icon/cash", -105);
        main.LikesCounter = Counter(2, "ui/icon/like", 110);
        main.ClockLabel = canvas.Add(kit.Label("clock", "", 250, 528, 200, 40, 26, Look.Ink, TextAlign.MiddleRight)).Get<Text>();
        var settings = canvas.Add(kit.Button("settingbtn", "ui/button/round_orange", 300, 460, 88, 88));
        settings.Add(kit.Picture("icon", "ui/icon/settings", 0, 4, 56, 56));
        main.SettingsCaption = settings.Add(kit.Label("caption", "", 0, -58, 140, 32, 22, Look.White, outline: 2f)).Get<Text>();
        main.SettingsButton = settings.Get<Button>();
    }

    /// <summary>The bar along the bottom that holds the seed shelf and the garden's buttons.</summary>
    static Node BuildBottomBar(Node canvas, GardenScreen main)
    {
        var bottom = canvas.Add(new Node("bottomcanvas") { Size = new Vector2(Canvas.Width, 300), Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0) });
        main.BottomCanvas = bottom;
        return bottom;
    }

    /// <summary>
    /// The title over the garden: its backdrop, which fades away, holds the lettering and the start
    /// button; a tap anywhere starts the game.
    /// </summary>
    static void BuildTitle(LayoutKit kit, GameState game, Node canvas, GardenScreen main)
    {
        var panel = canvas.Add(new Node("titlepanel") { Size = Canvas.SizeVector });
        var backdrop = panel.Add(kit.Fill("titlebg", Look.Cream.WithAlpha(0.55f), 0, 0, Canvas.Width, Canvas.Height, blocksTouches: true));
        main.TitleBackdrop = backdrop.Get<Image>();
        var title = backdrop.Add(kit.Picture("title", "image/en/title", 0, 300));
        title.AddComponent(new PositionTween { From = new Vector3(0, 300, 0), To = new Vector3(0, 318, 0), Duration = 1.6f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        main.TitlePicture = title.Get<Image>();
        var start = backdrop.Add(kit.Button("startbtn", "ui/panel/dim", 0, -60, Canvas.Width, 700));
        start.Get<Image>().Color = Color.Clear;
        var tap = start.Add(kit.Label("tap", Word(game, TapWord), 0, -170, 400, 90, 56, Look.White, outline: 3.5f));
        tap.AddComponent(new ScaleTween { From = Vector3.One, To = new Vector3(1.12f, 1.12f, 1), Duration = 0.7f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        main.StartButton = start.Get<Button>();
        main.DialogPanel = panel;
    }

    const int TapWord = 3;

    static string Word(GameState game, int index) => index < game.Words.Count ? game.Words[index] : "";
}
