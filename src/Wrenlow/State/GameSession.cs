using Wrenlow.Dialogs;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;
using Wrenlow.Ui;
using Wrenlow.Video;

namespace Wrenlow.State;

/// <summary>
/// One run of the game in one engine: the player's state, the store it is saved in, the run's clock, its
/// services' configuration and its statistics. A host makes one engine per run (a test one per test), so two
/// runs never share progress. Screens get it from the engine they live in, layouts from the scene they build.
/// </summary>
public sealed class GameSession
{
    GameSession(Engine engine)
    {
        Engine = engine;
        State = new GameState(this);
    }

    /// <summary>The session of this engine's run, made the first time it is asked for.</summary>
    public static GameSession Of(Engine engine)
    {
        // Asked for every frame by screens and birds, so the lookup makes nothing until the session is new.
        if (engine.Services.Get<GameSession>() is { } session) return session;
        session = new GameSession(engine);
        engine.Services.Set(session);
        return session;
    }

    /// <summary>The session of the run a scene is being built in.</summary>
    public static GameSession Of(SceneRoot scene) => Of(scene.Engine);

    public Engine Engine { get; }

    /// <summary>The kit a layout builds its pieces with, in this run's resources and language.</summary>
    public LayoutKit Kit => _kit ??= new LayoutKit(this);

    LayoutKit? _kit;

    /// <summary>Everything that outlives a screen: settings, catalogues and the player's progress.</summary>
    public GameState State { get; }

    /// <summary>Where the state is saved.</summary>
    public IKeyValueStore Store => Engine.Store;

    // What the intro makes once a run and keeps across scenes; null before the intro has run (some tests build a scene alone).

    /// <summary>The run's sounds and music.</summary>
    public SoundPlayer? Sounds => Engine.Services.Get<SoundPlayer>();

    /// <summary>The run's message dialog, shown over whichever scene is on.</summary>
    public MessageDialog? Messages => Engine.Services.Get<MessageDialog>();

    /// <summary>The run's guide book.</summary>
    public GuideDialog? Guide => Engine.Services.Get<GuideDialog>();

    /// <summary>The run's rewarded videos.</summary>
    public VideoManager? Videos => Engine.Services.Get<VideoManager>();

    /// <summary>The run's clock: stamps of this moment and countdowns.</summary>
    public GameClock Time => _time ??= new GameClock(Engine.WallClock);

    GameClock? _time;

    /// <summary>Our accounts with the outside services, read from the run's resources the first time they are needed.</summary>
    public ServiceConfig Config => _config ??= ServiceConfig.Read(Engine.Resources);

    ServiceConfig? _config;

    /// <summary>What the run reports to the statistics service.</summary>
    public GameStatistics Statistics => _statistics ??= new GameStatistics(this);

    GameStatistics? _statistics;
}
