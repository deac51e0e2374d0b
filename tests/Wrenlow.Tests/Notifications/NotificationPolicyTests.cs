using Wrenlow.Notifications;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Services.Notifications;
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Notifications;

/// <summary>
/// The notification policy on a game state moved by hand, through a notifier that writes down what it was asked.
/// Each case is a little script: "away" and "back" move the player from and to the window, "egg 0 10" lays an
/// egg of 10 seconds on the first page, "wait 11" lets 11 seconds go by in frames of a tenth of a second.
/// </summary>
public sealed class NotificationPolicyTests
{
    sealed class FakeNotifier : ISystemNotifier
    {
        public readonly List<string> Said = [];

        public bool WindowInBackground { get; set; }

        public void Show(string title, string body) => Said.Add($"{title}: {body}");

        public void Withdraw() => Said.Add("withdrawn");
    }

    const int FirstBird = 0;

    readonly FakeNotifier _notifier = new();
    readonly NotificationPolicy _policy;
    readonly GameState _game = SessionOf.NewState();
    DateTime _now = new(2026, 12, 24, 17, 0, 0, DateTimeKind.Local);
    double _time;

    public NotificationPolicyTests()
    {
        _game.Mode = GameState.GameMode.Garden;
        _policy = new NotificationPolicy(_notifier);
        Speak("en");
        for (var i = 0; i < 60; i++) _game.Birds.Add(new BirdData { Index = i, IsOpen = i < 10 });
    }

    void Speak(string folder)
    {
        var texts = ResourceLoader.NextToProgram();
        _game.Words = [.. texts.LoadText($"data/{folder}/ui/common")!.Split('\n')];
        _game.Messages = [.. texts.LoadText($"data/{folder}/ui/message")!.Split('\n')];
    }

    long Stamp => _now.ToBinary();

    void Play(string script)
    {
        _policy.Step(_game, _now, _time);
        foreach (var command in script.Split(", "))
        {
            var words = command.Split(' ');
            int Number(int at) => int.Parse(words[at]);
            switch (words[0])
            {
                case "away": _notifier.WindowInBackground = true; break;
                case "back": _notifier.WindowInBackground = false; break;
                case "off": _game.IsNotifyOn = false; break;
                case "loading": _game.Mode = GameState.GameMode.Title; break;
                case "loaded": _game.Mode = GameState.GameMode.Garden; break;
                case "egg" when Number(1) == 0: (_game.EggState1, _game.EggStamp1, _game.EggSeconds1) = (1, Stamp, Number(2)); break;
                case "egg": (_game.EggState2, _game.EggStamp2, _game.EggSeconds2) = (1, Stamp, Number(2)); break;
                case "hatch" when Number(1) == 0: _game.EggState1 = 0; break;
                case "hatch": _game.EggState2 = 0; break;
                case "hungry": foreach (var bird in _game.Birds.Where(b => b.IsOpen && b.HungrySeed < 0).Take(Number(1))) bird.HungrySeed = 3; break;
                case "boost": (_game.VideoFeeder1, _game.VideoFeeder1Stamp, _game.VideoFeeder1Seconds) = (true, Stamp, Number(1)); break;
                case "boostoff": _game.VideoFeeder1 = false; break;
                case "eggboost": (_game.VideoEggBoost2, _game.VideoEggBoost2Stamp, _game.VideoEggBoost2Seconds) = (true, Stamp, Number(1)); break;
                case "ar": (_game.ArRestState, _game.ArRestStamp, _game.ArRestSeconds) = (1, Stamp, Number(1)); break;
                case "clockback": _now -= TimeSpan.FromSeconds(Number(1)); break;
                case "wait": Wait(Number(1), birdhouse: false); break;
                // The birdhouse counts the hunt's rest down each second without stamping it again.
                case "birdhouse": Wait(Number(1), birdhouse: true); break;
                case "korean": Speak("ko"); break;
                default: throw new ArgumentException($"no such step: {command}");
            }
            _policy.Step(_game, _now, _time);
        }
    }

    void Wait(int seconds, bool birdhouse)
    {
        for (var frame = 1; frame <= seconds * 10; frame++)
        {
            _now += TimeSpan.FromSeconds(0.1);
            _time += 0.1;
            if (birdhouse && frame % 10 == 0 && _game.ArRestState == 1 && --_game.ArRestSeconds <= 0) _game.ArRestState = 0;
            _policy.Step(_game, _now, _time);
        }
    }

    [Theory]
    // Which news there is, from the clocks alone.
    [InlineData("away, egg 0 10, wait 9", "")]
    [InlineData("away, egg 0 10, wait 11", "Wrenlow: 1 egg ready")]
    [InlineData("away, egg 1 10, wait 11, hatch 1, wait 5", "Wrenlow: 1 egg ready")]
    [InlineData("away, egg 0 600, wait 5, hatch 0, wait 5", "Wrenlow: 1 egg ready")]
    [InlineData("away, hungry 1", "Wrenlow: 1 bird hungry")]
    [InlineData("away, boost 600, wait 601, boostoff, wait 5", "Wrenlow: 1 boost ran out")]
    [InlineData("away, ar 3600, wait 3601", "Wrenlow: AR hunt ready again")]
    [InlineData("ar 100, away, birdhouse 60", "")]
    [InlineData("ar 100, away, birdhouse 101", "Wrenlow: AR hunt ready again")]
    // Nothing while the player is at the window, and what happened there stays unsaid afterwards.
    [InlineData("egg 0 10, wait 11, hungry 2, away, wait 120", "")]
    [InlineData("egg 0 10, wait 5, away, wait 6, back", "Wrenlow: 1 egg ready / withdrawn")]
    // The switch.
    [InlineData("off, away, egg 0 10, hungry 3, wait 100", "")]
    // Nothing while the game loads, and a game loaded with a nest already due has no news in it.
    [InlineData("loading, away, egg 0 10, wait 11, loaded, wait 5", "")]
    // One a minute: the news of the minute waits and goes out as one, in place of the one before.
    [InlineData("away, ar 10, wait 11, egg 0 10, egg 1 20, wait 25, hungry 3, wait 10", "Wrenlow: AR hunt ready again")]
    [InlineData("away, ar 10, wait 11, egg 0 10, egg 1 20, wait 25, hungry 3, wait 40", "Wrenlow: AR hunt ready again / Wrenlow: 2 eggs ready and 3 birds hungry")]
    [InlineData("away, egg 0 10, wait 11, boost 5, eggboost 20, ar 30, hungry 2, wait 60",
        "Wrenlow: 1 egg ready / Wrenlow: 2 birds hungry, 2 boosts ran out and AR hunt ready again")]
    // A clock turned back cannot bring the next one sooner.
    [InlineData("away, egg 0 10, wait 11, clockback 3600, egg 1 10, wait 20", "Wrenlow: 1 egg ready")]
    // Hungry birds are told once each time the player is away.
    [InlineData("away, hungry 1, wait 70, hungry 1, wait 70", "Wrenlow: 1 bird hungry")]
    [InlineData("away, hungry 1, wait 70, back, away, hungry 2, wait 1", "Wrenlow: 1 bird hungry / withdrawn / Wrenlow: 3 birds hungry")]
    // In the player's language.
    [InlineData("korean, away, egg 0 10, egg 1 10, wait 11", "렌로우: 2개의 알이 부화할 준비가 됐어요")]
    [InlineData("korean, away, ar 10, wait 11, egg 0 10, hungry 3, wait 60", "렌로우: AR 탐험을 다시 할 수 있어요 / 렌로우: 1개의 알이 부화할 준비가 됐어요, 3마리의 새가 배고파요")]
    public void The_game_tells_what_happened_while_the_player_was_away(string script, string told)
    {
        Play(script);

        Assert.Equal(told, string.Join(" / ", _notifier.Said));
    }
}
