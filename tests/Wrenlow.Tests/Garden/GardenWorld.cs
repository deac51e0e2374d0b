using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Garden;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;

namespace Wrenlow.Tests.Garden;

/// <summary>
/// A small garden to play in: the real catalogues and English texts loaded the way the intro loads
/// them, then a scene with the camera, the garden controller, the bottom bar, everything the birds'
/// layout builds, the notice card and the sound player. A test may change the fresh game state
/// before the garden opens, as a save restored by the loading screen would.
/// </summary>
public sealed class GardenWorld : IDisposable
{
    public GardenWorld(Action<GameState>? before = null, bool running = true, IKeyValueStore? store = null, float step = HeadlessHost.DefaultStep)
    {
        Host = new HeadlessHost([GameCatalogues.Boot, new SceneOf("main", BuildGarden)], store, step: step);
        Host.Engine.Services.Set<IEventStatistics>(Statistics);
        Host.Start("boot");
        GameCatalogues.Load(Host.Engine);
        Game.Mode = running ? GameState.GameMode.Garden : GameState.GameMode.Title;
        before?.Invoke(Game);
        Open();
    }

    public HeadlessHost Host { get; }

    public MemoryEventStatistics Statistics { get; } = new();

    public GardenScreen Main { get; private set; } = null!;

    public GameState Game => Host.Game();

    /// <summary>Opens the garden again (as a return from the birdhouse would) and runs its first frame.</summary>
    public void Open()
    {
        Game.ForgetGardenBirds();
        Host.Engine.LoadSceneNow("main");
        Main = Host.Engine.FindComponent<GardenScreen>("mainmgr")!;
        Host.Frames();
    }

    static void BuildGarden(SceneRoot scene)
    {
        var main = new GardenScreen();
        var camera = scene.Add(new Node("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) });
        camera.AddComponent(new Camera());
        camera.AddComponent(new PositionTween { Duration = 0.6f, Enabled = false });
        var world = scene.Add(new Node("world"));
        scene.Add(new Node("mainmgr")).AddComponent(main);
        var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
        var bottom = canvas.Add(new Node("bottomcanvas") { Size = new Vector2(Canvas.Width, 300), Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0) });
        main.BottomCanvas = bottom;
        GardenBirdsLayout.Build(GameSession.Of(scene).Kit, GameSession.Of(scene).State, world, canvas, bottom, main);
        main.Dialogs = new GardenDialogs { Notice = canvas.Add(NoticeDialogLayout.Build(GameSession.Of(scene).Kit)).Get<NoticeDialog>() };
        scene.Add(SoundPlayer.CreatePlayer(scene.Engine));
    }

    // ---- what the player sees ----

    /// <summary>The object of bird <paramref name="index"/> in the garden, if it stands there.</summary>
    public GardenBird? Bird(int index) =>
        Main.Node.FindChild(index.ToString(System.Globalization.CultureInfo.InvariantCulture))?.GetComponent<GardenBird>();

    public bool BubbleShown(int index) => Bird(index)!.Node.Children[0].ActiveSelf;

    /// <summary>The stock on the shelf's card of seed <paramref name="kind"/>.</summary>
    public string Stock(int kind) => Main.SeedCards[kind].Stock.Content;

    /// <summary>What the strip over the nest of <paramref name="page"/> says: its countdown, or the tap hint.</summary>
    public string NestCountdown(int page) => Main.Pages[page].Nest!.Countdown.Content;

    public bool EggVideoShown(int page) => Main.Pages[page].Nest!.VideoButton.Node.ActiveInHierarchy;

    public NoticeDialog Notice => Host.Engine.FindComponent<NoticeDialog>("alampopupmgr")!;

    /// <summary>Whether the notice card is up, and with which notice.</summary>
    public NoticeDialog.NoticeKind? NoticeShown => Notice.DialogPanel!.ActiveSelf ? Notice.RewardKind : null;

    public List<string> Sounds => Host.Audio.Played.ToList();

    public ParticleBurst Effect(string name) => Host.Engine.FindComponent<ParticleBurst>(name)!;

    // ---- what the player does ----

    /// <summary>Taps a bird where it stands.</summary>
    public void TapBird(int index) => Host.TapWorld(Center(Bird(index)!.Node));

    static Vector2 Center(Node node) => new(node.WorldPosition.X, node.WorldPosition.Y);

    /// <summary>Taps a widget and waits for its press bounce, after which the garden acts.</summary>
    public void Click(string name)
    {
        Host.Click(name);
        Host.Seconds(0.2);
    }

    /// <summary>The camera on the second page, as the page arrow leaves it once its glide is over.</summary>
    public void ViewSecondPage()
    {
        Game.CurrentPage = 1;
        Camera.MainOf(Host.Engine)!.Node.LocalPosition = new Vector3(9.6f, 0, -10);
        Host.Frames();
    }

    /// <summary>The scene goes as a scene load would take it, so nothing of it (the main camera above all) is
    /// still found by the next test's engine.</summary>
    public void Dispose()
    {
        foreach (var root in Host.Engine.SceneRoots.ToList()) root.Destroy();
        Host.Frames();
        Host.Dispose();
    }
}
