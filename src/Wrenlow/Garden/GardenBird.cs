using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.World;
using Wrenlow.State;

namespace Wrenlow.Garden;

/// <summary>
/// One bird standing in the garden: it breathes, turns round now and then, hops when touched,
/// swells when something happens to it, shows a bubble with the seed it wants when hungry, and
/// earns its gold every ten seconds. Its hunger lives in the game state, so it survives the scene.
/// </summary>
public sealed class GardenBird : Component
{
    /// <summary>Seconds between two gold payments of a bird.</summary>
    const float IncomePeriod = 10f;

    /// <summary>A bird thinks about turning round every 10 to 15 seconds, and does so one time in ten.</summary>
    const float MinMirrorTime = 10f;
    const float MaxMirrorTime = 15f;
    const int MirrorChance = 10;

    /// <summary>Height range of a hop, and how long each half of it takes.</summary>
    const float MinJumpHeight = 0.3f;
    const float MaxJumpHeight = 1.0f;
    const float HalfJumpTime = 0.3f;

    /// <summary>How long a bird stays swollen after an event.</summary>
    const float BigTime = 2f;

    /// <summary>The seed pictures a hunger bubble shows, one a seed kind.</summary>
    static readonly string[] SeedIcons = Enumerable.Range(1, 10).Select(kind => "seed/small/" + kind.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Length range of one breath.</summary>
    const float MinBreath = 0.2f;
    const float MaxBreath = 0.5f;

    /// <summary>Birds lower on the page draw over those behind them; bubbles draw over every bird.</summary>
    const int SortingBase = 50;
    const int BubbleOrder = 1000;

    static readonly (Vector3 From, Vector3 To) NormalBreath = (Vector3.One, new Vector3(1f, 0.95f, 1f));
    static readonly (Vector3 From, Vector3 To) BigBreath = (new Vector3(1.3f, 1.3f, 1.3f), new Vector3(1.3f, 1.22f, 1.3f));

    // The layout gives the template bird its parts; each copy gets its own copy's.

    /// <summary>The bird's picture, its breathing and its hop.</summary>
    public SpriteRenderer? SpriteRenderer;
    public ScaleTween? SwellScaleTween;
    public PositionTween? TouchScaleTween;

    /// <summary>The hunger bubble, and the seed picture inside it.</summary>
    public Node? Box;
    public Node? Seed;

    public int Index;

    /// <summary>The garden the bird stands in, which pays out its gold.</summary>
    public GardenScreen? Garden { get; set; }

    float _tick;
    bool _isJump;
    // Seconds into the half of the hop under way (rising, then falling), and the top it rises to.
    float _hopTime;
    bool _falling;
    Vector3 _hopTop;
    // Seconds the bird stays swollen still; it breathes normally again when they run out.
    float _bigFor;
    Vector3 _savePos;
    float _randomJumpY;
    float _mirrorTick;
    float _mirrorTime = 5f;
    bool _mirrorTimePicked;

    GameSession? _session;

    GameState Game => (_session ??= GameSession.Of(Engine)).State;

    BirdData Data => Game.Birds[Index];

    protected override void Start() => PickFirstMirrorTime();

    /// <summary>The first wait before the bird turns round is drawn once. The garden sets a bird up right after
    /// copying it, before its first frame, so this runs from there as well as from the start.</summary>
    void PickFirstMirrorTime()
    {
        if (_mirrorTimePicked) return;
        _mirrorTimePicked = true;
        _mirrorTime = Engine.Looks.Range(MinMirrorTime, MaxMirrorTime);
    }

    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        _tick += dt;
        if (_tick >= IncomePeriod)
        {
            // The overshoot counts towards the next payment (as in every timer of the garden), so a game
            // resting at a low frame rate earns what one at 60 does.
            _tick -= IncomePeriod;
            Garden?.EarnIncome(Index);
        }
        _mirrorTick += dt;
        if (_mirrorTick >= _mirrorTime)
        {
            _mirrorTick -= _mirrorTime;
            _mirrorTime = Engine.Looks.Range(MinMirrorTime, MaxMirrorTime);
            if (Engine.Looks.Range(0, 100) < MirrorChance && SpriteRenderer != null) SpriteRenderer.FlipX = !SpriteRenderer.FlipX;
        }
        if (_isJump) FollowHop(dt);
        if (_bigFor > 0)
        {
            _bigFor -= dt;
            if (_bigFor <= 0) SetNormalSize();
        }
    }

    /// <summary>Makes this object bird <paramref name="bird"/>, standing where it was put.</summary>
    public void BecomeBird(int bird)
    {
        PickFirstMirrorTime();
        Index = bird;
        var order = SortingBase - (int)(Node.WorldPosition.Y * 10f);
        if (SpriteRenderer != null)
        {
            SpriteRenderer.Sprite = Engine.Resources.LoadSprite("unit/" + (bird + 1).ToString(CultureInfo.InvariantCulture));
            SpriteRenderer.SortingOrder = order;
        }
        _savePos = Node.WorldPosition;
        SetOrder(Box, order + BubbleOrder);
        SetOrder(Seed, order + BubbleOrder + 1);
        Box?.SetActive(false);
        SetNormalSize();
        IsHungry();
    }

    static void SetOrder(Node? node, int order)
    {
        var renderer = node?.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.SortingOrder = order;
    }

    public int GetIndex() => Index;

    /// <summary>Starts a hop up and back down; false while one is already under way.</summary>
    public bool Jump()
    {
        if (_isJump) return false;
        _isJump = true;
        _randomJumpY = Engine.Looks.Range(MinJumpHeight, MaxJumpHeight);
        _hopTop = _savePos + new Vector3(0, _randomJumpY, 0);
        (_hopTime, _falling) = (0, false);
        Hop(_savePos, _hopTop, Ease.OutQuad);
        return true;
    }

    /// <summary>At the top the bird falls back; on the ground it stands exactly where it was. Timed in the frame
    /// step rather than by routines, so a hop makes no garbage.</summary>
    void FollowHop(float dt)
    {
        _hopTime += dt;
        if (_hopTime < HalfJumpTime) return;
        _hopTime -= HalfJumpTime;
        if (!_falling)
        {
            _falling = true;
            Hop(_hopTop, _savePos, Ease.InQuad);
            return;
        }
        Node.WorldPosition = _savePos;
        _isJump = false;
    }

    /// <summary>One half of a hop: rising slows towards the top, falling speeds up towards the ground.</summary>
    void Hop(Vector3 from, Vector3 to, Ease ease)
    {
        if (TouchScaleTween == null) return;
        TouchScaleTween.From = from;
        TouchScaleTween.To = to;
        TouchScaleTween.Duration = HalfJumpTime;
        TouchScaleTween.Ease = ease;
        TouchScaleTween.Mode = TweenMode.Once;
        TouchScaleTween.Restart();
        TouchScaleTween.Enabled = true;
    }

    /// <summary>Swells at once and breathes normally again two seconds after the last swell.</summary>
    public void Swell()
    {
        SetBigSize();
        _bigFor = BigTime;
    }

    public void SetNormalSize() => Breathe(NormalBreath);

    public void SetBigSize() => Breathe(BigBreath);

    /// <summary>Each breath gets a length of its own, so birds side by side do not breathe in step.</summary>
    void Breathe((Vector3 From, Vector3 To) breath)
    {
        if (SwellScaleTween == null) return;
        SwellScaleTween.From = breath.From;
        SwellScaleTween.To = breath.To;
        SwellScaleTween.Duration = Engine.Looks.Range(MinBreath, MaxBreath);
        SwellScaleTween.Restart();
    }

    /// <summary>Shows the seed bubble again for a bird the save still marks as hungry, so reopening the garden does not forget it.</summary>
    public void IsHungry()
    {
        var kind = Data.HungrySeed;
        if (kind == -1) return;
        ShowBubble(kind);
    }

    public void BecomeHungry()
    {
        var kind = WantedSeed(Index);
        ShowBubble(kind);
        Data.HungrySeed = kind;
        Game.SaveBirdData(Index);
    }

    void ShowBubble(int kind)
    {
        Box?.SetActive(true);
        var icon = Seed?.GetComponent<SpriteRenderer>();
        if (icon != null) icon.Sprite = Engine.Resources.LoadSprite(SeedIcons[kind]);
    }

    /// <summary>The seed kind a bird asks for: the rarer the bird, the dearer the seed.</summary>
    public static int WantedSeed(int bird) => bird switch
    {
        >= 0 and <= 4 => 0,
        >= 5 and <= 9 => 1,
        >= 10 and <= 14 => 2,
        >= 15 and <= 24 => 3,
        >= 25 and <= 29 => 4,
        >= 30 and <= 34 => 5,
        >= 35 and <= 39 => 6,
        >= 40 and <= 49 => 7,
        >= 50 and <= 54 => 8,
        >= 55 and <= 59 => 9,
        _ => 1,
    };

    /// <summary>Eats one seed of the kind it asks for, if the player has one: the likes grow and the hunger ends.</summary>
    public bool Eat()
    {
        var kind = Data.HungrySeed;
        if (kind == -1) return false;
        var g = Game;
        if (g.Seeds[kind] <= 0) return false;
        g.Likes += g.SeedKinds[kind].LikesGained;
        g.Seeds[kind] -= 1;
        g.PassLikeMilestone();
        g.SaveSeedData(kind);
        StopBeingHungry();
        return true;
    }

    public void StopBeingHungry()
    {
        Data.HungrySeed = -1;
        Box?.SetActive(false);
        Game.SaveBirdData(Index);
    }
}
