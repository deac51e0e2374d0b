using System.Collections;
using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// One bird standing in the garden: it breathes, turns round now and then, hops when touched,
/// swells when something happens to it, shows a bubble with the seed it wants when hungry, and
/// earns its gold every ten seconds. Its hunger lives in the game state, so it survives the scene.
/// </summary>
public sealed class birdobj : Component
{
    /// <summary>Seconds between two gold payments of a bird.</summary>
    const float incomeperiod = 10f;

    /// <summary>A bird thinks about turning round every 10 to 15 seconds, and does so one time in ten.</summary>
    const float minmirrortime = 10f;
    const float maxmirrortime = 15f;
    const int mirrorchance = 10;

    /// <summary>Height range of a hop, and how long each half of it takes.</summary>
    const float minjumpheight = 0.3f;
    const float maxjumpheight = 1.0f;
    const float halfjumptime = 0.3f;

    /// <summary>How long a bird stays swollen after an event.</summary>
    const float bigtime = 2f;

    // The waits every bird's hops and swells use, made once.
    static readonly WaitForSeconds halfjump = new(halfjumptime);
    static readonly WaitForSeconds bigwait = new(bigtime);

    /// <summary>Length range of one breath.</summary>
    const float minbreath = 0.2f;
    const float maxbreath = 0.5f;

    /// <summary>Birds lower on the page draw over those behind them; bubbles draw over every bird.</summary>
    const int sortingbase = 50;
    const int bubbleorder = 1000;

    static readonly (Vector3 From, Vector3 To) normalbreath = (Vector3.One, new Vector3(1f, 0.95f, 1f));
    static readonly (Vector3 From, Vector3 To) bigbreath = (new Vector3(1.3f, 1.3f, 1.3f), new Vector3(1.3f, 1.22f, 1.3f));

    public SpriteRenderer? sprender;
    public ScaleTween? twsc;
    public PositionTween? tpsc;

    /// <summary>The hunger bubble, and the seed picture inside it.</summary>
    public Node? box;
    public Node? seed;

    public int mynum;
    float tick;
    bool isjump;
    Vector3 savepos;
    float randjumpy;
    float mirrortick;
    float mirrortime = 5f;
    bool bound;

    static globalsingleton game => Singleton<globalsingleton>.Instance;

    birddata mydata => game.defaultbird[mynum];

    protected override void Start() => BindParts();

    /// <summary>Finds its picture, tweens, bubble and seed icon on its own object. The garden sets a bird up
    /// right after copying it, before its first frame, so this runs from there as well as from the start.</summary>
    void BindParts()
    {
        if (bound) return;
        bound = true;
        sprender = Node.GetComponent<SpriteRenderer>();
        twsc = Node.GetComponent<ScaleTween>();
        tpsc = Node.GetComponent<PositionTween>();
        box = Node.Children.Count > 0 ? Node.Children[0] : null;
        seed = box != null && box.Children.Count > 0 ? box.Children[0] : null;
        mirrortime = Engine.Looks.Range(minmirrortime, maxmirrortime);
    }

    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        tick += dt;
        if (tick >= incomeperiod)
        {
            // The overshoot counts towards the next payment (as in every timer of the garden), so a game
            // resting at a low frame rate earns what one at 60 does.
            tick -= incomeperiod;
            Engine.FindComponent<mainmgr>("mainmgr")?.SetBuyBird(mynum);
        }
        mirrortick += dt;
        if (mirrortick >= mirrortime)
        {
            mirrortick -= mirrortime;
            mirrortime = Engine.Looks.Range(minmirrortime, maxmirrortime);
            if (Engine.Looks.Range(0, 100) < mirrorchance && sprender != null) sprender.FlipX = !sprender.FlipX;
        }
    }

    /// <summary>Makes this object bird <paramref name="num"/>, standing where it was put.</summary>
    public void SetInit(int num)
    {
        BindParts();
        mynum = num;
        var order = sortingbase - (int)(Node.WorldPosition.Y * 10f);
        if (sprender != null)
        {
            sprender.Sprite = Engine.Resources.LoadSprite("unit/" + (num + 1).ToString(CultureInfo.InvariantCulture));
            sprender.SortingOrder = order;
        }
        savepos = Node.WorldPosition;
        SetOrder(box, order + bubbleorder);
        SetOrder(seed, order + bubbleorder + 1);
        box?.SetActive(false);
        SetNormalSize();
        IsHungry();
    }

    static void SetOrder(Node? node, int order)
    {
        var renderer = node?.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.SortingOrder = order;
    }

    public int GetMyNum() => mynum;

    /// <summary>Starts a hop up and back down; false while one is already under way.</summary>
    public bool Jump()
    {
        if (isjump) return false;
        isjump = true;
        randjumpy = Engine.Looks.Range(minjumpheight, maxjumpheight);
        var top = savepos + new Vector3(0, randjumpy, 0);
        Hop(savepos, top, Ease.OutQuad);
        StartRoutine(JumpDown(top));
        return true;
    }

    IEnumerator JumpDown(Vector3 top)
    {
        yield return halfjump;
        Hop(top, savepos, Ease.InQuad);
        StartRoutine(JumpLanded());
    }

    IEnumerator JumpLanded()
    {
        yield return halfjump;
        Node.WorldPosition = savepos;
        isjump = false;
    }

    /// <summary>One half of a hop: rising slows towards the top, falling speeds up towards the ground.</summary>
    void Hop(Vector3 from, Vector3 to, Ease ease)
    {
        if (tpsc == null) return;
        tpsc.From = from;
        tpsc.To = to;
        tpsc.Duration = halfjumptime;
        tpsc.Ease = ease;
        tpsc.Mode = TweenMode.Once;
        tpsc.Restart();
        tpsc.Enabled = true;
    }

    /// <summary>Swells at once and breathes normally again two seconds later.</summary>
    public void ChangeSize()
    {
        SetBigSize();
        StartRoutine(BackToNormal());
    }

    IEnumerator BackToNormal()
    {
        yield return bigwait;
        SetNormalSize();
    }

    public void SetNormalSize() => Breathe(normalbreath);

    public void SetBigSize() => Breathe(bigbreath);

    /// <summary>Each breath gets a length of its own, so birds side by side do not breathe in step.</summary>
    void Breathe((Vector3 From, Vector3 To) breath)
    {
        if (twsc == null) return;
        twsc.From = breath.From;
        twsc.To = breath.To;
        twsc.Duration = Engine.Looks.Range(minbreath, maxbreath);
        twsc.Restart();
    }

    /// <summary>Shows the seed bubble again for a bird the save still marks as hungry, so reopening the garden does not forget it.</summary>
    public void IsHungry()
    {
        var kind = mydata.hungrystate;
        if (kind == -1) return;
        ShowBubble(kind);
    }

    public void SetIamHungry()
    {
        var kind = WantedSeed(mynum);
        ShowBubble(kind);
        mydata.hungrystate = kind;
        game.SaveBirdData(mynum);
    }

    void ShowBubble(int kind)
    {
        box?.SetActive(true);
        var icon = seed?.GetComponent<SpriteRenderer>();
        if (icon != null) icon.Sprite = Engine.Resources.LoadSprite("seed/small/" + (kind + 1).ToString(CultureInfo.InvariantCulture));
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
    public bool SetEat()
    {
        var kind = mydata.hungrystate;
        if (kind == -1) return false;
        var g = game;
        if (g.seeds[kind] <= 0) return false;
        g.totallike += g.defaultseed[kind].addlike;
        g.seeds[kind] -= 1;
        g.CheckLikeState();
        g.SaveSeedData(kind);
        SetHungryCancle();
        return true;
    }

    public void SetHungryCancle()
    {
        mydata.hungrystate = -1;
        box?.SetActive(false);
        game.SaveBirdData(mynum);
    }
}
