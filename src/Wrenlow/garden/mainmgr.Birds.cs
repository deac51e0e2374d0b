using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

// The garden's bird economy: where the birds stand, the gold each earns, the seed shelf, the
// hunger that comes round every ten seconds, feeding, and what a touch on the garden does.
public partial class mainmgr
{
    /// <summary>Bird slots of one page; the second page's birds are numbered from here.</summary>
    const int pagebirdcount = globalsingleton.pagebirdtotal;

    /// <summary>The second page lies this far to the right of the first in the world.</summary>
    const float pagewidth = 9.6f;

    /// <summary>Birds of a slot stand a little higher or lower each time, so the rows look less drilled.</summary>
    const float slotjitter = 0.05f;

    /// <summary>An income label sits this many canvas units above its bird.</summary>
    const float incomelift = 90f;

    /// <summary>How long an income label shows.</summary>

    /// <summary>The hunger cycle: a bird gets hungry after the wait, then the garden rests.</summary>
    const float hungrywait = 3f;
    const float hungryrest = 7f;

    /// <summary>Hearts rise from just above a fed bird's head.</summary>
    static readonly Vector3 overhead = new(0, 1f, 0);

    const int seedkinds = 10;
    const int seedstockslot = 4;
    const int seednameslot = 5;
    const int seedcostslot = 15;

    partial void FirstBirdPosition()
    {
        birdpos = new Vector3[pagebirdcount];
        if (birdposobj == null) return;
        var markers = birdposobj.Children;
        for (var i = 0; i < markers.Count && i < pagebirdcount; i++) birdpos[i] = markers[i].LocalPosition;
    }

    /// <summary>Gives every collected bird of a page that has no object yet its object and its income label.</summary>
    partial void CreateBird(int startnum, bool isnew)
    {
        if (birdopre == null) return;
        var birds = Game.defaultbird;
        for (var slot = 0; slot < pagebirdcount && slot < birdpos.Length; slot++)
        {
            var i = startnum + slot;
            if (i >= birds.Count) break;
            var bird = birds[i];
            if (!bird.isopen || bird.isdraw) continue;
            var jitter = Engine.Looks.Range(-slotjitter, slotjitter);
            var position = new Vector3(birdpos[slot].X + (startnum == pagebirdcount ? pagewidth : 0), birdpos[slot].Y + jitter, 0);
            var actor = Engine.Instantiate(birdopre, Node);
            actor.Name = i.ToString(CultureInfo.InvariantCulture);
            actor.WorldPosition = position;
            actor.LocalEuler = Vector3.Zero;
            actor.SetActive(true);
            actor.GetComponent<birdobj>()?.SetInit(i);
            bird.isdraw = true;
            if (isnew) PlayAt(createeff, position);
            CreateIncomeLabel(i, position);
        }
    }

    /// <summary>Each bird's income label by bird index, with its "+N" made once (a bird always earns the same).</summary>
    readonly Node?[] incomelabels = new Node?[2 * pagebirdcount];
    readonly string[] incometexts = new string[2 * pagebirdcount];

    void CreateIncomeLabel(int bird, Vector3 position)
    {
        if (buytxtopre == null || buycanvas == null) return;
        var label = Engine.Instantiate(buytxtopre, buycanvas);
        label.Name = bird.ToString(CultureInfo.InvariantCulture);
        var pin = label.GetComponent<WorldPin>() ?? label.AddComponent(new WorldPin());
        pin.WorldPoint = position;
        pin.Offset = new Vector2(0, incomelift);
        pin.Place();
        // The label goes once it has faded out.
        if (label.GetComponent<AlphaTween>() is { } fade) fade.Completed += () => label.SetActive(false);
        label.SetActive(false);
        if (bird >= incomelabels.Length) return;
        incomelabels[bird] = label;
        incometexts[bird] = "+" + Game.defaultbird[bird].nowperbuy.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Bird <paramref name="num"/> earns its gold: a "+N" pops up over it, floats off and fades.</summary>
    public void SetBuyBird(int num)
    {
        var earned = Game.defaultbird[num].nowperbuy;
        var label = num >= 0 && num < incomelabels.Length ? incomelabels[num] : null;
        if (label?.GetComponent<Text>() is { } text)
        {
            text.Content = incometexts[num];
            text.Font = languefont;
        }
        Game.totalgold += earned;
        if (label != null)
        {
            label.SetActive(true);
            label.LocalScale = Vector3.Zero;
            if (label.GetComponent<ScaleTween>() is { } pop)
            {
                pop.Restart();
                pop.Enabled = true;
            }
            label.GetComponent<AlphaTween>()?.Restart();
            label.GetComponent<WorldPin>()?.Restart();
        }
        OnReset(0);
        PlaySFX(sfxmgr.SFXTYPE.coin);
    }

    /// <summary>Puts the seed names, prices and stock on the shelf.</summary>
    partial void FirstSeedSetting()
    {
        seedscost = new List<int>();
        for (var k = 0; k < seedkinds && k < Game.defaultseed.Count; k++)
        {
            var seed = Game.defaultseed[k];
            seedscost.Add(seed.buycost);
            SetText(seedstockslot + k, Game.seeds[k].ToString(CultureInfo.InvariantCulture));
            SetChildText(seednameslot + k, "name", seed.name);
            SetChildText(seedcostslot + k, "costtxt", seed.buycost.ToString(CultureInfo.InvariantCulture));
        }
        ShowSeedPrices();
    }

    void SetChildText(int button, string child, string content)
    {
        if (button >= btns.Length || btns[button]?.Node.FindChild(child)?.GetComponent<Text>() is not { } text) return;
        text.Content = content;
        text.Font = languefont;
    }

    /// <summary>
    /// One seed of kind <paramref name="num"/> for its price in gold; without the gold the price shakes its
    /// head with a soft sound and nothing else happens. True when the seed was bought.
    /// </summary>
    bool BuySeed(int num)
    {
        if (num < 0 || num >= seedscost.Count) return false;
        var price = seedscost[num];
        if (Game.totalgold < price)
        {
            SayNo(Slot(btns, seedcostslot + num)?.Node);
            return false;
        }
        Game.totalgold -= price;
        Game.seeds[num] += 1;
        OnReset();
        if (seedstockslot + num < texts.Length) texts[seedstockslot + num]?.Node.GetComponent<ScaleTween>()?.Restart();
        if (num == 4) gamestatistics.Send(t => t.SeedKind4Bought);
        return true;
    }

    /// <summary>Each seed's price button is drawn dimmer while the gold does not reach it.</summary>
    void ShowSeedPrices()
    {
        for (var k = 0; k < seedscost.Count; k++)
            if (Slot(btns, seedcostslot + k) is { } price)
                pricelook.Show(price.Node, price.Node.FindChild("costtxt")?.GetComponent<Text>(), Game.totalgold >= seedscost[k]);
    }

    /// <summary>Every ten seconds of play one more collected bird gets hungry: three seconds of waiting, seven of rest.</summary>
    partial void HungryUpdate()
    {
        hungrytick += Engine.Clock.DeltaTime;
        if (ishungry)
        {
            if (hungrytick < hungryrest) return;
            hungrytick -= hungryrest;
            ishungry = false;
            return;
        }
        if (hungrytick < hungrywait) return;
        var num = Game.RandHungryBirdNum();
        if (num != -1)
        {
            FindBird(num)?.SetIamHungry();
            PlaySFX(sfxmgr.SFXTYPE.hungrybird);
        }
        hungrytick -= hungrywait;
        ishungry = true;
    }

    /// <summary>The object of bird <paramref name="num"/> among the garden's birds, if it has one.</summary>
    birdobj? FindBird(int num)
    {
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GetComponent<birdobj>() is { } bird && bird.GetMyNum() == num) return bird;
        return null;
    }

    /// <summary>Feeds a hungry bird from the stock: it swells, hearts rise, the likes grow. False when it cannot eat.</summary>
    public bool BirdObjEat(birdobj bsc)
    {
        if (!bsc.SetEat()) return false;
        bsc.ChangeSize();
        PlayAt(hearteff, bsc.Node.WorldPosition + overhead);
        OnReset(2);
        OnReset(3);
        PlaySFX(sfxmgr.SFXTYPE.hungryok);
        return true;
    }

    partial void BirdObjFindEat(int num)
    {
        if (FindBird(num) is { } bird) BirdObjEat(bird);
    }

    /// <summary>
    /// A press on the garden shows the ripple; on a bird it feeds it if it can, or makes it hop; on
    /// scenery that answers touches it plays the scenery's sparkle ring. A press that the interface
    /// took (the shelf, a nest, a counter) does not reach the garden behind it.
    /// </summary>
    partial void InputUpdate()
    {
        var input = Engine.Input;
        if (!input.PointerDown) return;
        var p = Engine.CanvasToWorld(input.PointerPosition);
        PlayAt(uieff, new Vector3(p, 0));
        if (Engine.Ui.PointerOverUi) return;
        var hit = Physics.Raycast2D(p);
        if (hit == null) return;
        if (hit.Node.GetComponent<birdobj>() is { } bird)
        {
            if (!BirdObjEat(bird) && bird.Jump()) PlaySFX(sfxmgr.SFXTYPE.jump);
            return;
        }
        if (toucheff == null || toucheff.IsPlaying) return;
        PlayAt(toucheff, hit.Node.WorldPosition);
    }

    /// <summary>Moves an effect to a world point and plays it there; what it was still showing elsewhere goes,
    /// rather than jumping along.</summary>
    static void PlayAt(ParticleBurst? effect, Vector3 position)
    {
        if (effect == null) return;
        effect.Stop();
        effect.Node.WorldPosition = position;
        effect.Play();
    }
}
