using System.Collections;
using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.World;

namespace Wrenlow;

// The two nests: laying an egg, its countdown in wall-clock time, and what hatches from it. The
// first page's nest keeps its egg in the game state's fields ending in 1, the second page's in those
// ending in 2; the little accessors below pick them by page so one piece of code serves both nests.
public partial class GardenScreen
{
    /// <summary>Seconds each egg kind (1 to 12) takes to hatch; any other kind takes the first kind's time.</summary>
    static readonly int[] HatchSecondsByKind = [10, 60, 300, 600, 1800, 3600, 3600, 7200, 10800, 14400, 18000, 21600];

    /// <summary>No egg ever has more seconds left than the slowest kind takes.</summary>
    internal static readonly int LongestHatchSeconds = HatchSecondsByKind.Max();

    /// <summary>An egg laid while the page's egg boost runs gets its hatch time divided by this.</summary>
    const int EggBoostDivisor = 5;

    /// <summary>Five birds share an egg kind; the first page's eggs are kinds 1 to 6, the second page's 7 to 12.</summary>
    const int BirdsPerKind = 5;
    const int PageKinds = 6;

    /// <summary>An egg with more than this many seconds left offers the video that takes an hour off.</summary>
    const int VideoOfferSeconds = 30;

    /// <summary>How long the experience picture stays over a bird.</summary>
    const float ExpPicTime = 2f;

    /// <summary>The nest's picture is drawn at this share of its own size, an egg's at this share of its own: small enough for the bowl.</summary>
    const float NestPictureScale = 0.55f, EggPictureScale = 0.42f;

    /// <summary>The nest itself, empty: it stays while an egg lies in it.</summary>
    public const string NestPicture = "egg/egg";

    /// <summary>Where an egg's middle sits from the nest's: its lower part down in the bowl, behind the front rim.</summary>
    public static readonly Vector3 EggInNest = new(0, 0.34f, 0);

    /// <summary>The nest picture's front rim and body start this far down the picture (0 its top, 1 its bottom).</summary>
    const float NestFrontFrom = 0.5f;

    /// <summary>Sprite slot of the experience picture.</summary>
    const int ExpPicSlot = 2;

    /// <summary>The experience picture and the level-up sparkle appear this far above the bird.</summary>
    static readonly Vector3 OverBird = new(0, 1.2f, 0);

    Routine? _hidingExperiencePicture;

    /// <summary>The collection milestones a new bird may pass (every tenth bird opens a story page); the garden's
    /// commands give it its body.</summary>
    partial void OpenStoryPages();

    static ref int EggState(int page) => ref page == 1 ? ref Game.EggState2 : ref Game.EggState1;

    static ref int EggBird(int page) => ref page == 1 ? ref Game.EggBird2 : ref Game.EggBird1;

    static ref int EggLeft(int page) => ref page == 1 ? ref Game.EggSeconds2 : ref Game.EggSeconds1;

    static ref long EggStamp(int page) => ref page == 1 ? ref Game.EggStamp2 : ref Game.EggStamp1;

    ref float EggTick(int page) => ref page == 1 ? ref Egg2Tick : ref Egg1Tick;

    static int EggLabelSlot(int page) => page == 1 ? 15 : 3;

    static int NestSpriteSlot(int page) => page == 1 ? 6 : 0;

    static int EggVideoSlot(int page) => page == 1 ? 26 : 25;

    /// <summary>The egg kind of a bird of the two garden pages: five birds to a kind, from 1.</summary>
    public static int EggKind(int bird) => bird is >= 0 and < 2 * PageBirdCount ? bird / BirdsPerKind + 1 : 1;

    /// <summary>Seconds an egg of <paramref name="kind"/> takes; a fifth of that under the boost of the kind's page.</summary>
    public static int HatchSeconds(int kind)
    {
        if (kind is < 1 or > 2 * PageKinds) return HatchSecondsByKind[0];
        var boosted = kind <= PageKinds ? Game.EggBoost1 : Game.EggBoost2;
        var seconds = HatchSecondsByKind[kind - 1];
        return boosted ? seconds / EggBoostDivisor : seconds;
    }

    /// <summary>Lays an egg in the nest of <paramref name="page"/>, with a bird drawn from those of the page that the player's likes already unlock.</summary>
    partial void LayRandomEgg(int page)
    {
        var start = page == 1 ? PageBirdCount : 0;
        var count = 0;
        for (var i = start; i < start + PageBirdCount; i++)
            if (Game.Birds[i].LikesNeeded <= Game.Likes) count++;
        var bird = count == 0 ? start : EggChance.Of(Engine).Range(start, start + count);
        var kind = ShowEgg(false, page, bird);
        EggLeft(page) = HatchSeconds(kind);
        EggStamp(page) = GameTime.Now();
        EggTick(page) = 1f;
        EggState(page) = 1;
        EggBird(page) = bird;
        OfferEggVideo(page);
        Game.SaveNestClocks();
    }

    /// <summary>Shows the egg of a bird in the page's nest, wobbling, and gives back its kind. At the garden start
    /// (<paramref name="isfirst"/>) the bird is the one stored for the nest.</summary>
    public int ShowEgg(bool isfirst, int pagenum, int randegg)
    {
        var nest = pagenum is 0 or 1;
        if (isfirst)
        {
            if (!nest) return 1;
            randegg = EggBird(pagenum);
        }
        var kind = EggKind(randegg);
        if (nest && Slot(Sprites, NestSpriteSlot(pagenum)) is { } egg)
        {
            egg.Node.SetActive(true);
            SetNestPicture(egg, "egg/" + kind.ToString(CultureInfo.InvariantCulture), EggPictureScale);
            SetWobble(egg, true);
        }
        if (isfirst) OfferEggVideo(pagenum);
        return kind;
    }

    /// <summary>Offers the egg video while the egg has more than half a minute left; the hatching hides it.</summary>
    public void OfferEggVideo(int pagenum)
    {
        if (pagenum is not (0 or 1) || EggLeft(pagenum) <= VideoOfferSeconds) return;
        if (Slot(Buttons, EggVideoSlot(pagenum)) is not { } video) return;
        video.Node.SetActive(true);
        video.Node.GetComponent<WorldPin>()?.Place();
    }

    partial void ResumeEgg1() => ResumeEgg(0);

    /// <summary>The eggs whose countdown ran out while the garden was closed (before the garden resumes them).</summary>
    int EggsDue() => Enumerable.Range(0, 2).Count(page => EggState(page) == 1 && EggLeft(page) <= GameTime.SecondsSince(EggStamp(page)));

    partial void ResumeEgg2() => ResumeEgg(1);

    /// <summary>An egg laid before the garden opened takes off the time away; one that is due keeps a last
    /// second, so it hatches through its countdown once the garden runs.</summary>
    void ResumeEgg(int page)
    {
        if (EggState(page) != 1) return;
        CatchUpCountdown(ref EggStamp(page), ref EggLeft(page));
        if (EggLeft(page) <= 0) EggLeft(page) = 1;
        Game.SaveNestClocks();
        ShowEgg(true, page, 0);
    }

    partial void CountDownEgg1() => CountDownEgg(0);

    partial void CountDownEgg2() => CountDownEgg(1);

    /// <summary>Each whole second, brings the nest's countdown up to the wall clock and writes what is left as h:mm:ss.</summary>
    void CountDownEgg(int page)
    {
        if (EggState(page) != 1) return;
        ref var tick = ref EggTick(page);
        tick += Engine.Clock.DeltaTime;
        if (tick < 1f) return;
        tick -= 1f;
        CatchUpCountdown(ref EggStamp(page), ref EggLeft(page));
        var left = EggLeft(page);
        Second = left % 60;
        Minute = left / 60;
        SetText(EggLabelSlot(page), CountdownLabels.HoursMinutesSeconds(left));
        if (left == 0) CreateEgg(page);
    }

    /// <summary>The egg of <paramref name="page"/> hatches: a bird new to the collection, or experience for one already owned.</summary>
    public void CreateEgg(int page)
    {
        var i = EggBird(page);
        if (Game.Birds[i].IsOpen) GiveExperience(i);
        else WelcomeNewBird(i);
        CreateBird(0, true);
        CreateBird(PageBirdCount, true);
        EmptyNest(page);
        Game.SaveDefault();
        Game.SaveNestClocks();
        Game.SaveBirdData(i);
    }

    /// <summary>An owned bird swells under a burst of sparkles and the experience picture; every few eggs it levels up for 1 cash.</summary>
    void GiveExperience(int i)
    {
        var actor = Node.FindChild(i.ToString(CultureInfo.InvariantCulture));
        var position = actor?.WorldPosition ?? Vector3.Zero;
        actor?.GetComponent<GardenBird>()?.Swell();
        PlayAt(ExpEffect, position);
        ShowExpPicture(position + OverBird);
        if (Game.Birds[i].AddExp())
        {
            PlayAt(LevelUpEffect, position + OverBird);
            Notice(NoticeDialog.NoticeKind.LevelUp, i);
            PlaySound(SoundPlayer.Sound.levelup);
            OnReset(1);
        }
        else
        {
            Notice(NoticeDialog.NoticeKind.ExpUp, i);
            PlaySound(SoundPlayer.Sound.expup);
        }
    }

    /// <summary>A species joins the collection: the notice, the page offer (a full first page changes it) and the milestones.</summary>
    void WelcomeNewBird(int i)
    {
        Game.Birds[i].IsOpen = true;
        Notice(NoticeDialog.NoticeKind.NewBird, i);
        Engine.FindComponent<Screen>("pagepopupmgr")?.OnReset();
        PlaySound(SoundPlayer.Sound.newbird);
        OpenStoryPages();
    }

    void Notice(NoticeDialog.NoticeKind type, int bird) =>
        Engine.FindComponent<NoticeDialog>("alampopupmgr")?.ShowNotice(type, bird);

    void ShowExpPicture(Vector3 position)
    {
        if (Slot(Sprites, ExpPicSlot) is not { } picture) return;
        picture.Node.WorldPosition = position;
        picture.Node.SetActive(true);
        picture.Node.GetComponent<ScaleTween>()?.Restart();
        StopRoutine(_hidingExperiencePicture);
        _hidingExperiencePicture = StartRoutine(HideExperiencePictureLater());
    }

    /// <summary>Takes the experience picture away again; a newer one restarts the wait.</summary>
    public IEnumerator HideExperiencePictureLater()
    {
        yield return new WaitForSeconds(ExpPicTime);
        Slot(Sprites, ExpPicSlot)?.Node.SetActive(false);
    }

    /// <summary>The nest is empty again: the egg gone (still and upright for the next), the tap hint, no video offer.</summary>
    void EmptyNest(int page)
    {
        EggState(page) = 0;
        SetText(EggLabelSlot(page), Word(3));
        if (Slot(Sprites, NestSpriteSlot(page)) is { } egg)
        {
            SetWobble(egg, false);
            egg.Node.LocalEuler = Vector3.Zero;
            egg.Node.LocalScale = Vector3.One;
            egg.Node.SetActive(false);
        }
        SetButtonShown(EggVideoSlot(page), false);
    }

    /// <summary>The rock swings evenly either side of upright, so it sets off from the middle of its swing.</summary>
    static void SetWobble(SpriteRenderer nest, bool on)
    {
        if (nest.Node.GetComponent<RotationTween>() is { } rock)
        {
            if (on && !rock.Enabled) rock.Seek(rock.Duration / 2);
            rock.Enabled = on;
        }
        if (nest.Node.GetComponent<ScaleTween>() is { } squash) squash.Enabled = on;
    }

    /// <summary>Puts a nest or egg picture into a nest, at the garden's size for that picture.</summary>
    public static void SetNestPicture(SpriteRenderer renderer, string path, float scale = NestPictureScale)
    {
        var picture = Engine.Current.Resources.LoadSprite(path);
        renderer.Sprite = picture;
        renderer.DrawSize = picture == null ? null : picture.WorldSize * scale;
    }

    /// <summary>The nest's front rim and body: the lower part of the nest picture, where it lies in the whole, drawn over the egg.</summary>
    public static void SetNestFront(SpriteRenderer front)
    {
        SetNestPicture(front, NestPicture);
        if (front.DrawSize is not { } whole) return;
        var share = 1 - NestFrontFrom;
        front.UvTiling = new Vector2(1, share);
        // The window starts NestFrontFrom down the picture (v runs down, world y up).
        front.UvOffset = new Vector2(0, -NestFrontFrom);
        front.DrawSize = whole with { Y = whole.Y * share };
        front.Node.LocalPosition = new Vector3(0, -whole.Y * NestFrontFrom / 2, 0);
    }
}
