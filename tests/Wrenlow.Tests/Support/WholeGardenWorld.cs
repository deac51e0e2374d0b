using Wrenlow.Dialogs;
using Wrenlow.Garden;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Tests.State;
using Wrenlow.Ui;

namespace Wrenlow.Tests.Support;

/// <summary>
/// The real garden scene to play a dialog in: the catalogues and texts (English unless asked otherwise) loaded the way the intro
/// loads them, the long-lived message dialog and sound player, a save that writes down every key it is
/// given, and the statistics. A test may change the fresh game before the garden opens, as a restored
/// save would.
/// </summary>
public abstract class WholeGardenWorld : IDisposable
{
    protected WholeGardenWorld(Action<GameState>? before, Action<SceneRoot> buildGarden)
        : this(before, [new SceneOf("main", buildGarden)], "main", GameState.GameMode.Garden)
    {
    }

    /// <summary>The game's <paramref name="scenes"/>, opened at <paramref name="first"/> in the game state <paramref name="state"/>.</summary>
    protected WholeGardenWorld(Action<GameState>? before, IEnumerable<ISceneBuilder> scenes, string first, GameState.GameMode state,
        Action<Engine>? services = null, GameState.Language language = GameState.Language.English)
    {
        Host = new HeadlessHost(scenes.Prepend(GameCatalogues.Boot), Store);
        Host.Engine.Services.Set<IEventStatistics>(Statistics);
        services?.Invoke(Host.Engine);
        Host.Start("boot");
        GameCatalogues.Load(Host.Engine, language);
        // The long-lived objects, handed to the run's services as the intro hands them.
        var kit = GameSession.Of(Host.Engine).Kit;
        Host.Engine.Services.Set(Host.Engine.Instantiate(MessageDialogLayout.Build(kit)).Get<MessageDialog>());
        Host.Engine.Services.Set(Host.Engine.Instantiate(GuideDialogLayout.Build(kit)).Get<GuideDialog>());
        Host.Engine.AddRoot(SoundPlayer.CreatePlayer(Host.Engine));
        Host.Frames();
        Game.Mode = state;
        before?.Invoke(Game);
        Host.Engine.LoadSceneNow(first);
        Host.Frames(2);
        Store.Written.Clear();
    }

    public HeadlessHost Host { get; }

    public RecordingStore Store { get; } = new();

    public MemoryEventStatistics Statistics { get; } = new();

    public GameState Game => Host.Game();

    public Engine Engine => Host.Engine;

    public GardenScreen Garden => Engine.FindComponent<GardenScreen>("mainmgr")!;

    public MessageDialog Message => Engine.FindComponent<MessageDialog>("Canvas7")!;

    public List<string> Sounds => Host.Audio.Played.ToList();

    /// <summary>Long enough for any dialog to finish closing.</summary>
    public void Settle() => Host.Seconds(0.5);

    /// <summary>Taps a widget of a scroll list, turning the mouse wheel over the list until the widget is in view,
    /// and waits <paramref name="wait"/> seconds for what it does.</summary>
    protected void TapInList(Node widget, Node view, double wait)
    {
        for (var turn = 0; turn < 80 && WidgetLookup.ClickPoint(Engine, widget, out _) == null; turn++)
            Host.Wheel(UiGeometry.Center(view), UiGeometry.Center(widget).Y < UiGeometry.Center(view).Y ? -1 : 1);
        TapAt(widget, wait);
    }

    /// <summary>Taps a widget where a finger would, and waits <paramref name="wait"/> seconds for what it does.</summary>
    protected void TapAt(Node widget, double wait)
    {
        var point = WidgetLookup.ClickPoint(Engine, widget, out var whyNot)
            ?? throw new InvalidOperationException($"\"{widget.Name}\" cannot be tapped: {whyNot}");
        Host.Tap(point);
        Host.Seconds(wait);
    }

    public void Dispose()
    {
        foreach (var root in Host.Engine.SceneRoots.ToList()) root.Destroy();
        Host.Frames();
        Host.Dispose();
    }
}
