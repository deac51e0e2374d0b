using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Timing;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using static Wrenlow.Video.PromoKit;

namespace Wrenlow.Video;

/// <summary>
/// One showing of the built-in network's video: a fifteen-second promo of the game drawn with its own art on a
/// canvas over the whole window. Garden birds hop in, an egg drops between them, wobbles and
/// hatches a rare bird in a burst of sparkles, the reward the video is watched for pops out and flies
/// to a counter (coins for gold, minutes for a boost), hearts float up, and the logo lands in a shower
/// of confetti. The seconds left count down in the top left
/// corner; only when they run out does the close button come, in the top right. The garden, the
/// birds and the egg are drawn anew for every showing.
/// </summary>
internal sealed class PromoClip
{
    public const float Length = 15f;

    // The story's moments, in seconds from the start.
    const float BirdsComeIn = 0.3f;
    const float Walk = 2.4f;
    const float EggDrops = 3.0f;
    const float EggHatches = 7.2f;
    const float BirdsCheerUntil = 9.2f;
    const float CoinsStart = 8.8f;
    const float HeartsStart = 9.6f;
    const float FinaleStart = 12.2f;

    /// <summary>The ground line where every bird and the egg stand.</summary>
    const float Ground = -422f;

    /// <summary>Where a bird's feet are in its picture, from the bottom.</summary>
    const float FeetHeight = 16f / 256f;


    static readonly Color Ink = Color.FromHex("#4A3426");
    static readonly Color Gold = Color.FromHex("#F2B72E");
    static readonly Color Shadow = new(0.18f, 0.12f, 0.06f, 0.3f);
    static readonly string[] ConfettiColours = ["pink", "blue", "gold", "green", "lilac"];
    static readonly Color[] SparkleTints = [Color.White, Gold, Color.FromHex("#F58BA6"), Color.FromHex("#8FD0F2")];

    readonly PromoKit _kit;
    readonly GameRandom _random;
    readonly List<PromoCue> _cues = new();
    readonly List<Tween> _hops = new();
    readonly Node _root;
    readonly Node _stage;

    readonly Platform.Services.VideoPromise? _promise;

    /// <summary>The clip on <paramref name="overlay"/>, ending on <paramref name="promise"/> (with none, no reward flies).</summary>
    public PromoClip(Node overlay, ResourceLoader resources, GameRandom random, Platform.Services.VideoPromise? promise)
    {
        _promise = promise;
        _kit = new PromoKit(resources);
        _random = random;
        _root = overlay;
        _stage = _root.Add(Group("stage"));
    }

    /// <summary>Puts the whole clip on the overlay; <paramref name="close"/> runs when the player closes it.</summary>
    public void Compose(Action close)
    {
        Tween<AlphaTween>(_root, Opacity(0), Opacity(1), 0.3f, Ease.OutQuad);
        Garden(_random.Range(1, 21));
        var birds = DistinctBirds(3);
        var perches = new[]
        {
            Walker(birds[0], fromX: 480, toX: 120, y: Ground + 150, size: 150, comesAt: BirdsComeIn + 1.2f),
            Walker(birds[1], fromX: -480, toX: -235, y: Ground, size: 210, comesAt: BirdsComeIn),
            Walker(birds[2], fromX: 480, toX: 235, y: Ground, size: 210, comesAt: BirdsComeIn + 0.6f),
        };
        Egg(_random.Range(1, 13));
        Hatch(_random.Range(61, 91));
        Cheer();
        foreach (var perch in perches) Hearts(perch);
        Finale();
        if (_promise is { Counts.Count: > 0 }) Reward(_promise);
        var countdown = Countdown(out var chip);
        CloseButton(chip, close);
        var cues = _cues.OrderBy(c => c.At).ToList();
        _root.AddComponent(new PromoPlayer(cues, countdown, Length));
    }

    void On(float at, Node node)
    {
        node.SetActive(false);
        _cues.Add(new PromoCue(at, () => node.SetActive(true)));
    }

    void On(float at, Action act) => _cues.Add(new PromoCue(at, act));

    int[] DistinctBirds(int count)
    {
        var picked = new List<int>();
        while (picked.Count < count)
        {
            var bird = _random.Range(1, 61);
            if (!picked.Contains(bird)) picked.Add(bird);
        }
        return picked.ToArray();
    }

    /// <summary>The garden fills the window and takes every touch, so nothing of the game below is reached while the video plays.</summary>
    void Garden(int background)
    {
        var garden = _stage.Add(_kit.Picture("garden", $"nest/bg/{background}/1", 0, 0, Canvas.Width, Canvas.Height));
        garden.GetComponent<Image>()!.RaycastTarget = true;
        // The whole stage leans in slowly, as a camera would.
        Tween<ScaleTween>(_stage, Size(1), Size(1.06f), Length, Ease.InOutSine);
    }

    Node GroundShadow(float width) => _kit.Picture("shadow", "fx/glow", 0, 0, width, width * 0.26f, Shadow);

    /// <summary>A bird standing with its feet on the node's origin.</summary>
    Node Bird(string name, int bird, float size)
    {
        var picture = _kit.Picture(name, $"unit/{bird}", 0, 0, size, size);
        picture.Pivot = new Vector2(0.5f, FeetHeight);
        return picture;
    }

    /// <summary>A garden bird hopping in from the side to its spot; it keeps still once there, facing the middle.</summary>
    Vector2 Walker(int bird, float fromX, float toX, float y, float size, float comesAt)
    {
        var walker = _stage.Add(Group("walker", fromX, y));
        Tween<PositionTween>(walker, At(fromX, y), At(toX, y), Walk, Ease.OutQuad);
        walker.Add(GroundShadow(size * 0.7f));
        var hopper = walker.Add(Group("hopper"));
        var hop = Tween<PositionTween>(hopper, At(0, 0), At(0, size * 0.17f), 0.2f, Ease.OutQuad, TweenMode.PingPong);
        _hops.Add(hop);
        var picture = hopper.Add(Bird("bird", bird, size));
        if (toX > 0) picture.LocalScale = Size(-1, 1);
        On(comesAt, walker);
        On(comesAt + Walk, () => Settle(hop));
        return new Vector2(toX, y + size * 0.75f);
    }

    static void Settle(Tween hop)
    {
        hop.Enabled = false;
        hop.Node.LocalPosition = Vector3.Zero;
    }

    /// <summary>When the egg hatches the garden birds jump for joy, then calm down.</summary>
    void Cheer()
    {
        On(EggHatches + 0.15f, () => _hops.ForEach(h => h.Restart()));
        On(BirdsCheerUntil, () => _hops.ForEach(Settle));
    }

    void Egg(int kind)
    {
        var egg = _stage.Add(Group("egg", 0, Ground));
        var shadow = egg.Add(GroundShadow(130));
        Animate(shadow, "eggshadow", Track(AnimatedProperty.Scale,
            new Keyframe(0, Size(0.2f), Ease.InQuad), new Keyframe(0.55f, Size(1))));
        var fall = egg.Add(Group("fall"));
        Animate(fall, "eggdrop", Track(AnimatedProperty.Position,
            new Keyframe(0, At(0, 1150), Ease.OutBounce), new Keyframe(1.0f, At(0, 0))));
        var shell = fall.Add(_kit.Picture("shell", $"egg/{kind}", 0, 0, 150, 175));
        shell.Pivot = new Vector2(0.5f, 0.02f);
        // Rocks on its bottom: twice gently, then harder and faster until it bursts.
        Animate(shell, "eggwobble",
            Track(AnimatedProperty.Rotation,
                new Keyframe(0, Turn(0)), new Keyframe(1.4f, Turn(0), Ease.InOutSine),
                new Keyframe(1.6f, Turn(8), Ease.InOutSine), new Keyframe(1.8f, Turn(-8), Ease.InOutSine), new Keyframe(2.0f, Turn(0)),
                new Keyframe(2.6f, Turn(0), Ease.InOutSine),
                new Keyframe(2.75f, Turn(12), Ease.InOutSine), new Keyframe(2.9f, Turn(-12), Ease.InOutSine),
                new Keyframe(3.05f, Turn(12), Ease.InOutSine), new Keyframe(3.2f, Turn(-12), Ease.InOutSine), new Keyframe(3.3f, Turn(0)),
                new Keyframe(3.5f, Turn(0), Ease.InOutSine),
                new Keyframe(3.6f, Turn(16), Ease.InOutSine), new Keyframe(3.7f, Turn(-16), Ease.InOutSine),
                new Keyframe(3.8f, Turn(16), Ease.InOutSine), new Keyframe(3.9f, Turn(-16), Ease.InOutSine), new Keyframe(4.0f, Turn(0))),
            Track(AnimatedProperty.Scale,
                new Keyframe(0, Size(1)), new Keyframe(0.95f, Size(1), Ease.OutQuad), new Keyframe(1.05f, Size(1.12f, 0.88f), Ease.OutBack),
                new Keyframe(1.3f, Size(1)), new Keyframe(4.0f, Size(1), Ease.OutQuad), new Keyframe(4.2f, Size(1.16f, 0.84f))));
        On(EggDrops, egg);
        On(EggHatches, () => egg.SetActive(false));
    }

    void Hatch(int bird)
    {
        var centre = new Vector2(0, Ground + 130);
        var glow = _stage.Add(_kit.Picture("glow", "fx/glow", centre.X, centre.Y, 520, 520, Gold.WithAlpha(0.8f)));
        Tween<AlphaTween>(glow, Opacity(0.55f), Opacity(1), 0.9f, Ease.InOutSine, TweenMode.PingPong);
        On(EggHatches, glow);

        var halo = _stage.Add(Group("halo", centre.X, centre.Y));
        Tween<RotationTween>(halo, Turn(0), Turn(360), 9f, Ease.Linear, TweenMode.Loop);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            var star = halo.Add(_kit.Picture("ray", "fx/star", MathF.Cos(angle) * 200, MathF.Sin(angle) * 200, 54, 54));
            Tween<ScaleTween>(star, Size(0.7f), Size(1.1f), 0.6f, Ease.InOutSine, TweenMode.PingPong, delay: i % 2 * 0.3f);
        }
        On(EggHatches + 0.2f, halo);

        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12 + _random.Range(-0.2f, 0.2f);
            var reach = _random.Range(190f, 290f);
            var sparkle = _stage.Add(_kit.Picture("sparkle", "fx/sparkle", 0, 0, 60, 60, SparkleTints[i % SparkleTints.Length]));
            Animate(sparkle, "sparkle",
                Track(AnimatedProperty.Position,
                    new Keyframe(0, At(centre.X, centre.Y), Ease.OutCubic),
                    new Keyframe(0.8f, At(centre.X + MathF.Cos(angle) * reach, centre.Y + MathF.Sin(angle) * reach))),
                Track(AnimatedProperty.Rotation, new Keyframe(0, Turn(0)), new Keyframe(1.0f, Turn(200))),
                Track(AnimatedProperty.Scale, new Keyframe(0, Size(1.3f)), new Keyframe(1.0f, Size(0.4f))),
                Track(AnimatedProperty.Alpha, new Keyframe(0, Opacity(1)), new Keyframe(0.5f, Opacity(1)), new Keyframe(1.0f, Opacity(0))));
            On(EggHatches, sparkle);
        }

        var puff = _stage.Add(_kit.Picture("puff", "fx/puff", centre.X, centre.Y - 40, 300, 300));
        Animate(puff, "puff",
            Track(AnimatedProperty.Scale, new Keyframe(0, Size(0.4f), Ease.OutQuad), new Keyframe(0.6f, Size(1.5f))),
            Track(AnimatedProperty.Alpha, new Keyframe(0, Opacity(1), Ease.InQuad), new Keyframe(0.6f, Opacity(0))));
        On(EggHatches, puff);

        var chick = _stage.Add(Group("hatchling", 0, Ground));
        chick.Add(GroundShadow(190));
        var bob = chick.Add(Group("bob"));
        Tween<ScaleTween>(bob, Size(1), Size(1.05f, 0.95f), 0.45f, Ease.InOutSine, TweenMode.PingPong, delay: 0.6f);
        Animate(bob.Add(Bird("bird", bird, 270)), "hatch",
            Track(AnimatedProperty.Scale, new Keyframe(0, Size(0), Ease.OutQuad), new Keyframe(0.3f, Size(1.18f), Ease.OutBack), new Keyframe(0.55f, Size(1))));
        On(EggHatches + 0.05f, chick);

        var badge = _stage.Add(_kit.Picture("newbird", "ui/icon/newbird", -150, Ground + 300, 130, 130));
        Animate(badge, "badge",
            Track(AnimatedProperty.Scale, new Keyframe(0, Size(0), Ease.OutBack), new Keyframe(0.4f, Size(1))),
            Track(AnimatedProperty.Rotation, new Keyframe(0, Turn(-30), Ease.OutElastic), new Keyframe(0.9f, Turn(8))));
        On(EggHatches + 0.6f, badge);
    }

    /// <summary>Two hearts float up from a garden bird, as when a bird is fed.</summary>
    void Hearts(Vector2 head)
    {
        for (var i = 0; i < 2; i++)
        {
            var sway = i == 0 ? -30f : 30f;
            var heart = _stage.Add(_kit.Picture("heart", "fx/heart", head.X, head.Y, 56, 56));
            Animate(heart, "heart",
                Track(AnimatedProperty.Position,
                    new Keyframe(0, At(head.X, head.Y), Ease.InOutSine), new Keyframe(0.7f, At(head.X + sway, head.Y + 90), Ease.InOutSine),
                    new Keyframe(1.4f, At(head.X, head.Y + 180))),
                Track(AnimatedProperty.Scale, new Keyframe(0, Size(0.4f), Ease.OutBack), new Keyframe(0.35f, Size(1))),
                Track(AnimatedProperty.Alpha, new Keyframe(0, Opacity(1)), new Keyframe(1.0f, Opacity(1)), new Keyframe(1.4f, Opacity(0))));
            On(HeartsStart + i * 0.7f + _random.Range(0f, 0.5f), heart);
        }
    }

    /// <summary>The reward's pieces pop out of the new bird one after another and fly into the counter, which adds them up.</summary>
    void Reward(Platform.Services.VideoPromise promise)
    {
        var counter = _root.Add(_kit.Picture("counter", "ui/panel/notice", 0, 470, 300, 100));
        var pulse = Tween<ScaleTween>(counter, Size(1.2f), Size(1), 0.25f, Ease.OutBack);
        pulse.Enabled = false;
        Animate(counter, "counter", Track(AnimatedProperty.Scale, new Keyframe(0, Size(0), Ease.OutBack), new Keyframe(0.35f, Size(1))));
        var counterIcon = new Vector2(-95, 470);
        counter.Add(_kit.Picture("icon", promise.Icon, -95, 2, 84, 84));
        var total = counter.Add(_kit.Label("total", "", 40, 2, 180, 80, 50, Gold)).GetComponent<Text>()!;
        total.Fit = TextFit.Shrink;
        On(CoinsStart - 0.4f, counter);

        var from = new Vector2(0, Ground + 160);
        for (var i = 0; i < promise.Counts.Count; i++)
        {
            var start = CoinsStart + i * 0.22f;
            var burst = new Vector2(_random.Range(-210f, 210f), _random.Range(-300f, -120f));
            var piece = _root.Add(_kit.Picture("piece", promise.Piece, from.X, from.Y, 64, 64));
            Animate(piece, "piece",
                Track(AnimatedProperty.Position,
                    new Keyframe(0, At(from.X, from.Y), Ease.OutQuad), new Keyframe(0.35f, At(burst.X, burst.Y)),
                    new Keyframe(0.55f, At(burst.X, burst.Y), Ease.InQuad), new Keyframe(1.05f, At(counterIcon.X, counterIcon.Y))),
                Track(AnimatedProperty.Scale, new Keyframe(0, Size(0.4f), Ease.OutBack), new Keyframe(0.3f, Size(1.2f)), new Keyframe(1.05f, Size(0.8f))),
                Track(AnimatedProperty.Alpha, new Keyframe(0, Opacity(1)), new Keyframe(0.98f, Opacity(1)), new Keyframe(1.05f, Opacity(0))));
            On(start, piece);
            var amount = promise.Counts[i];
            On(start + 1.05f, () =>
            {
                total.Content = amount;
                pulse.Restart();
            });
        }
    }

    /// <summary>The garden dims, the logo lands with a bounce and confetti rains down to the end; the reward counter stays bright above it.</summary>
    void Finale()
    {
        var veil = _root.Add(new Node("veil") { Size = Canvas.SizeVector });
        veil.AddComponent(new Image { Color = Ink.WithAlpha(0.5f), RaycastTarget = false });
        Tween<AlphaTween>(veil, Opacity(0), Opacity(1), 0.5f, Ease.OutQuad);
        On(FinaleStart, veil);

        var shine = _root.Add(_kit.Picture("shine", "fx/glow", 0, 140, 760, 760, Color.White.WithAlpha(0.7f)));
        Tween<ScaleTween>(shine, Size(0.9f), Size(1.05f), 1.1f, Ease.InOutSine, TweenMode.PingPong);
        On(FinaleStart + 0.2f, shine);

        var logo = _root.Add(Group("logo", 0, 140));
        Tween<PositionTween>(logo, At(0, 140), At(0, 160), 1.2f, Ease.InOutSine, TweenMode.PingPong, delay: 0.7f);
        Animate(logo.Add(_kit.Picture("picture", "image/logo", 0, 0, 460, 460)), "logo",
            Track(AnimatedProperty.Scale, new Keyframe(0, Size(0), Ease.OutBack), new Keyframe(0.6f, Size(1))),
            Track(AnimatedProperty.Rotation, new Keyframe(0, Turn(-12), Ease.OutBack), new Keyframe(0.6f, Turn(0))));
        On(FinaleStart + 0.2f, logo);

        for (var i = 0; i < 28; i++)
        {
            var x = _random.Range(-340f, 340f);
            var drift = _random.Range(-90f, 90f);
            var fall = _random.Range(2.4f, 3.6f);
            var piece = _root.Add(Group("confetti", x, 700));
            Tween<PositionTween>(piece, At(x, 700), At(x + drift, -700), fall, Ease.Linear);
            var paper = piece.Add(_kit.Picture("paper", $"fx/confetti_{ConfettiColours[i % ConfettiColours.Length]}", 0, 0, 34, 34));
            var spin = _random.Range(0.7f, 1.5f);
            Tween<RotationTween>(paper, Turn(0), Turn(i % 2 == 0 ? 360 : -360), spin, Ease.Linear, TweenMode.Loop);
            On(FinaleStart + 0.3f + _random.Range(0f, 2f), piece);
        }
    }

    Text Countdown(out Node chip)
    {
        chip = _root.Add(_kit.Picture("countdown", "ui/panel/notice", -284, 584, 124, 84));
        var seconds = chip.Add(_kit.Label("seconds", ((int)Length).ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 3, 110, 70, 44, Color.White));
        return seconds.GetComponent<Text>()!;
    }

    /// <summary>The way out comes only when the clip has played to the end: there is no skipping a rewarded video.</summary>
    void CloseButton(Node chip, Action close)
    {
        var button = _root.Add(_kit.Picture("closebtn", "ui/button/close", 284, 584, 92, 92));
        button.GetComponent<Image>()!.RaycastTarget = true;
        var closing = button.AddComponent(new Button());
        closing.Clicked += close;
        _root.GetComponent<Canvas>()!.BackButton = closing;
        Animate(button, "closepop", Track(AnimatedProperty.Scale, new Keyframe(0, Size(0.3f), Ease.OutBack), new Keyframe(0.3f, Size(1))));
        On(Length, button);
        On(Length, () => chip.SetActive(false));
    }
}
