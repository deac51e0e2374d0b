using System.Globalization;
using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Garden;

// The garden's bird economy: where the birds stand, the gold each earns, the seed shelf, the
// hunger that comes round every ten seconds, feeding, and what a touch on the garden does.
public partial class GardenScreen
{
    /// <summary>Bird slots of one page; the second page's birds are numbered from here.</summary>
    const int PageBirdCount = GameState.PageBirdTotal;

    /// <summary>The second page lies this far to the right of the first in the world.</summary>
    const float PageWidth = 9.6f;

    /// <summary>Birds of a slot stand a little higher or lower each time, so the rows look less drilled.</summary>
    const float SlotJitter = 0.05f;

    /// <summary>An income label sits this many canvas units above its bird.</summary>
    const float IncomeLift = 90f;

    /// <summary>The hunger cycle: a bird gets hungry after the wait, then the garden rests.</summary>
    const float HungryWait = 3f;
    const float HungryRest = 7f;

    /// <summary>Hearts rise from just above a fed bird's head.</summary>
    static readonly Vector3 Overhead = new(0, 1f, 0);

    const int SeedKinds = 10;

    void ReadBirdPositions()
    {
        BirdPos = new Vector3[PageBirdCount];
        if (BirdPosObject == null) return;
        var markers = BirdPosObject.Children;
        for (var i = 0; i < markers.Count && i < PageBirdCount; i++) BirdPos[i] = markers[i].LocalPosition;
    }

    /// <summary>Gives every collected bird of a page that has no object yet its object and its income label.</summary>
    void CreateBirds(int page, bool isNew)
    {
        if (BirdTemplate == null) return;
        var birds = Game.Birds;
        var first = page * PageBirdCount;
        for (var slot = 0; slot < PageBirdCount && slot < BirdPos.Length; slot++)
        {
            var i = first + slot;
            if (i >= birds.Count) break;
            var bird = birds[i];
            if (!bird.IsOpen || bird.IsDrawn) continue;
            var jitter = Engine.Looks.Range(-SlotJitter, SlotJitter);
            var position = new Vector3(BirdPos[slot].X + page * PageWidth, BirdPos[slot].Y + jitter, 0);
            var actor = Engine.Instantiate(BirdTemplate, Node);
            actor.Name = i.ToString(CultureInfo.InvariantCulture);
            actor.WorldPosition = position;
            actor.LocalEuler = Vector3.Zero;
            actor.SetActive(true);
            if (actor.GetComponent<GardenBird>() is { } gardenBird)
            {
                gardenBird.Garden = this;
                gardenBird.BecomeBird(i);
            }
            bird.IsDrawn = true;
            if (isNew) PlayAt(CreateEffect, position);
            CreateIncomeLabel(i, position);
        }
    }

    /// <summary>Each bird's income label by bird index, with its "+N" made once (a bird always earns the same).</summary>
    readonly Node?[] _incomeLabels = new Node?[2 * PageBirdCount];
    readonly string[] _incomeTexts = new string[2 * PageBirdCount];

    void CreateIncomeLabel(int bird, Vector3 position)
    {
        if (BuyTextTemplate == null || BuyCanvas == null) return;
        var label = Engine.Instantiate(BuyTextTemplate, BuyCanvas);
        label.Name = bird.ToString(CultureInfo.InvariantCulture);
        var pin = label.GetComponent<WorldPin>() ?? label.AddComponent(new WorldPin());
        pin.WorldPoint = position;
        pin.Offset = new Vector2(0, IncomeLift);
        pin.Place();
        // The label goes once it has faded out.
        if (label.GetComponent<AlphaTween>() is { } fade) fade.Completed += () => label.SetActive(false);
        label.SetActive(false);
        if (bird >= _incomeLabels.Length) return;
        _incomeLabels[bird] = label;
        _incomeTexts[bird] = PlayerNumber.Gain(Game.Birds[bird].Price);
    }

    /// <summary>Bird <paramref name="bird"/> earns its gold: a "+N" pops up over it, floats off and fades.</summary>
    public void EarnIncome(int bird)
    {
        var earned = Game.Birds[bird].Price;
        var label = bird >= 0 && bird < _incomeLabels.Length ? _incomeLabels[bird] : null;
        if (label?.GetComponent<Text>() is { } text)
        {
            text.Content = _incomeTexts[bird];
            text.Font = LanguageFont;
        }
        Game.Gold += earned;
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
        // Birds that came together pay together: the counter is written once for all of them, after the frame's updates.
        _goldEarned = true;
        PlaySound(SoundPlayer.Sound.coin);
    }

    bool _goldEarned;

    protected override void LateUpdate()
    {
        if (!_goldEarned) return;
        _goldEarned = false;
        Refresh(GardenCounter.Gold);
    }

    /// <summary>Puts the seed names, prices and stock on the shelf.</summary>
    void ShowSeedShelf()
    {
        SeedsCost = new List<int>();
        for (var k = 0; k < SeedKinds && k < Game.SeedKinds.Count; k++)
        {
            var seed = Game.SeedKinds[k];
            SeedsCost.Add(seed.Price);
            ShowSeedStock(k);
            if (k >= SeedCards.Count) continue;
            SetLabel(SeedCards[k].Name, seed.Name);
            SetLabel(SeedCards[k].Price, PlayerNumber.Of(seed.Price));
        }
        ShowSeedPrices();
    }

    void SetLabel(Text text, string content)
    {
        text.Content = content;
        text.Font = LanguageFont;
    }

    /// <summary>
    /// One seed of kind <paramref name="kind"/> for its price in gold; without the gold the price shakes its
    /// head with a soft sound and nothing else happens. True when the seed was bought.
    /// </summary>
    bool BuySeed(int kind)
    {
        if (kind < 0 || kind >= SeedsCost.Count) return false;
        var price = SeedsCost[kind];
        if (Game.Gold < price)
        {
            SayNo(kind < SeedCards.Count ? SeedCards[kind].PriceButton.Node : null, ShortOf(MessageDialog.MessageCost.Gold));
            return false;
        }
        Game.Gold -= price;
        Game.Seeds[kind] += 1;
        OnReset();
        if (kind < SeedCards.Count) SeedCards[kind].Stock.Node.GetComponent<ScaleTween>()?.Restart();
        if (kind == 4) Game.Statistics.Report(t => t.SeedKind4Bought);
        return true;
    }

    /// <summary>Each seed's price button is drawn dimmer while the gold does not reach it.</summary>
    void ShowSeedPrices()
    {
        for (var k = 0; k < SeedsCost.Count && k < SeedCards.Count; k++)
            PriceLook.Show(SeedCards[k].PriceButton.Node, SeedCards[k].Price, Game.Gold >= SeedsCost[k]);
    }

    /// <summary>Every ten seconds of play one more collected bird gets hungry: three seconds of waiting, seven of rest.</summary>
    void MakeBirdsHungry()
    {
        HungryTick += Engine.Clock.DeltaTime;
        if (IsHungry)
        {
            if (HungryTick < HungryRest) return;
            HungryTick -= HungryRest;
            IsHungry = false;
            return;
        }
        if (HungryTick < HungryWait) return;
        var hungry = Game.RandomBirdToHunger();
        if (hungry != -1)
        {
            FindBird(hungry)?.BecomeHungry();
            PlaySound(SoundPlayer.Sound.hungrybird);
        }
        HungryTick -= HungryWait;
        IsHungry = true;
    }

    /// <summary>The object of bird <paramref name="index"/> among the garden's birds, if it has one.</summary>
    GardenBird? FindBird(int index)
    {
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GetComponent<GardenBird>() is { } bird && bird.GetIndex() == index) return bird;
        return null;
    }

    /// <summary>Feeds a hungry bird from the stock: it swells, hearts rise, the likes grow. False when it cannot eat.</summary>
    public bool FeedBird(GardenBird bird)
    {
        if (!bird.Eat()) return false;
        bird.Swell();
        PlayAt(HeartEffect, bird.Node.WorldPosition + Overhead);
        Refresh(GardenCounter.Likes);
        Refresh(GardenCounter.SeedStock);
        PlaySound(SoundPlayer.Sound.hungryok);
        return true;
    }

    /// <summary>The feeder's bite for bird <paramref name="index"/>: the same as a player's feeding, with its sparkle, sound, likes and one seed taken from the shelf.</summary>
    void FeedBirdByIndex(int index)
    {
        if (FindBird(index) is { } bird) FeedBird(bird);
    }

    /// <summary>
    /// A press on the garden shows the ripple; on a bird it feeds it if it can, or makes it hop; on
    /// scenery that answers touches it plays the scenery's sparkle ring. A press that the interface
    /// took (the shelf, a nest, a counter) does not reach the garden behind it.
    /// </summary>
    void InputUpdate()
    {
        var input = Engine.Input;
        if (!input.PointerDown) return;
        var p = Engine.CanvasToWorld(input.PointerPosition);
        PlayAt(UiEffect, new Vector3(p, 0));
        if (Engine.Ui.PointerOverUi) return;
        var hit = Physics.Raycast2D(Engine, p);
        if (hit == null) return;
        if (hit.Node.GetComponent<GardenBird>() is { } bird)
        {
            if (!FeedBird(bird) && bird.Jump()) PlaySound(SoundPlayer.Sound.jump);
            return;
        }
        if (TouchEffect == null || TouchEffect.IsPlaying) return;
        PlayAt(TouchEffect, hit.Node.WorldPosition);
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
