using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Tests.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Soak;

/// <summary>
/// The whole game from its first start under a long stream of random input: taps on whatever widget is
/// showing, presses, drags and releases anywhere, keys, typed characters, and a wall clock that now and
/// then jumps forward or back. Every so often the player takes the way to another scene, so the garden,
/// its dialogs, the birdhouse and the AR hunt all get their share. Nothing may throw, and the save must
/// only ever hold values the game would load as they are.
/// </summary>
public sealed class RandomInputSoakTests : IDisposable
{
    const int Inputs = 100_000;
    const int CheckEvery = 1_000;
    const int SceneChangeEvery = 4_000;

    readonly string _dataFolder = Directory.CreateTempSubdirectory("wrenlow-soak-").FullName;
    readonly MemoryKeyValueStore _store = new();
    readonly HeadlessHost _host;
    readonly Random _random = new(20260601);
    readonly HashSet<string> _scenes = new();
    readonly HashSet<string> _tapped = new();
    readonly List<Node> _widgets = new();
    int _inputs;

    public RandomInputSoakTests()
    {
        _host = new HeadlessHost(GameEntry.Scenes, _store);
        _host.Engine.Services.Set<IScreenCapture>(new PlainScreenCapture());
        GameEntry.InstallServices(_host.Engine, _dataFolder);
    }

    public void Dispose()
    {
        _host.Engine.Quit();
        _host.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    GameState Game => _host.Game();

    Engine Engine => _host.Engine;

    [Fact]
    public void A_hundred_thousand_random_inputs_over_every_scene_raise_nothing_and_keep_the_save_sound()
    {
        _host.Start(GameEntry.FirstScene);
        while (_inputs < Inputs)
        {
            if (_inputs % SceneChangeEvery == 0) TakeTheWayOut();
            RandomInput();
            _scenes.Add(Engine.SceneName);
            if (_inputs % CheckEvery < 2) AssertSound();
        }
        AssertSound();

        Assert.Superset(new HashSet<string> { "intro", "load", "main", "house", "ar" }, _scenes);
        // The garden's catalogues, the book, the options, a video and the menu were all opened at least once.
        Assert.Superset(new HashSet<string> { "birdbtn", "housebtn", "bgbtn", "bookbtn", "settingbtn", "adgoldbtn", "menubtn", "beforebtn" }, _tapped);
    }

    void RandomInput()
    {
        var roll = _random.Next(100);
        if (roll < 40) TapAWidget();
        else if (roll < 60) PointerAnywhere();
        else if (roll < 72) Count(() => _host.Key(Enum.GetValues<Key>()[_random.Next(Enum.GetValues<Key>().Length)]));
        else if (roll < 84) Count(() => _host.Type(RandomCharacter().ToString()));
        else if (roll < 87) MoveTheClock();
        else Count(() => _host.Frames(_random.Next(1, 30)));
    }

    void Count(Action input)
    {
        input();
        _inputs++;
    }

    /// <summary>A tap on one of the widgets showing, found as a finger finds it; a covered one is not tapped.</summary>
    void TapAWidget()
    {
        _widgets.Clear();
        Engine.Walk(n =>
        {
            if (n.ActiveInHierarchy && n.GetComponent<Selectable>() is { Enabled: true }) _widgets.Add(n);
        });
        if (_widgets.Count == 0)
        {
            Count(() => _host.Frames());
            return;
        }
        var widget = _widgets[_random.Next(_widgets.Count)];
        if (WidgetLookup.ClickPoint(Engine, widget, out _) is not { } centre)
        {
            Count(() => _host.Frames());
            return;
        }
        _tapped.Add(widget.Name);
        Count(() => _host.Press(centre));
        Count(() => _host.Release(centre));
    }

    void PointerAnywhere()
    {
        var point = new Vector2(_random.NextSingle() * Canvas.Width, _random.NextSingle() * Canvas.Height);
        switch (_random.Next(3))
        {
            case 0:
                Count(() => _host.Press(point));
                break;
            case 1:
                Count(() => _host.Drag(point, steps: 2));
                break;
            default:
                Count(() => _host.Release(point));
                break;
        }
    }

    /// <summary>Letters, digits, accents, Hangul, kana, and the odd control character a keyboard can send.</summary>
    char RandomCharacter() => _random.Next(6) switch
    {
        0 => (char)_random.Next(0x20, 0x7F),
        1 => (char)_random.Next(0xC0, 0x17F),
        2 => (char)_random.Next(0xAC00, 0xD7A4),
        3 => (char)_random.Next(0x3041, 0x30FF),
        4 => (char)_random.Next(0, 0x20),
        _ => _random.Next(2) == 0 ? '\u200B' : '\uFEFF',
    };

    /// <summary>The player's clock jumps: mostly forward a little, sometimes a day on, sometimes far back.</summary>
    void MoveTheClock()
    {
        var seconds = _random.Next(4) switch
        {
            0 => _random.Next(1, 3600),
            1 => 86_400,
            2 => -_random.Next(1, 86_400),
            _ => -365L * 86_400,
        };
        _host.AwayFor(TimeSpan.FromSeconds(seconds));
        Count(() => _host.Frames());
    }

    /// <summary>The player leaves the scene the way the game offers: the garden to the birdhouse, the birdhouse to the
    /// AR hunt when it is ready, back to the garden when it is not, and the hunt back to the birdhouse.</summary>
    void TakeTheWayOut()
    {
        for (var i = 0; i < 3; i++) Count(() => _host.Key(Key.Escape));
        Count(() => _host.Key(Key.Escape)); // a quit question the first ones opened is closed by the last
        var way = Engine.SceneName switch
        {
            "main" => "beforebtn",
            "house" => Game.ArRestState == 0 && _random.Next(2) == 0 ? "arbtn" : "nextbtn",
            _ => null,
        };
        if (way != null && WidgetLookup.FindClickable(Engine, way, out var point, out _) != null)
        {
            _tapped.Add(way);
            Count(() => _host.Press(point));
            Count(() => _host.Release(point));
        }
        Count(() => _host.Seconds(2));
    }

    /// <summary>What the game holds and what its save holds are within what the game accepts when it loads.</summary>
    void AssertSound()
    {
        var g = Game;
        foreach (var money in new[] { g.Gold, g.Gems, g.Likes })
            Assert.True(double.IsFinite(money) && money >= 0, $"money of {money} after {_inputs} inputs");
        Assert.InRange(g.LikeStage, 0, GameState.LikeStageTotal);
        Assert.All(g.Seeds, s => Assert.True(s >= 0));
        foreach (var key in SaveKeys.Everything.Append("nowgoldtime").Append("ltype"))
        {
            var type = _store.TypeOf(key);
            if (type == null) continue; // the first start's save steps have not reached it yet
            Assert.False(Mends(key, type), $"the save's {key} is out of its range after {_inputs} inputs");
        }
    }

    bool Mends(string key, Type type)
    {
        if (SaveFields.Of(key)?.Range is not { } range) return false;
        if (type == typeof(int)) return range.Excludes(_store.GetInt(key));
        if (type == typeof(long)) return range.Excludes(_store.GetLong(key));
        if (type == typeof(float)) return range.Excludes(_store.GetFloat(key));
        if (type == typeof(double)) return range.Excludes(_store.GetDouble(key));
        return false;
    }
}
