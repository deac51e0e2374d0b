using System.Collections;
using System.Globalization;
using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Garden;

// The two nests: laying an egg, its countdown in wall-clock time, and what hatches from it. Each page keeps
// its nest's egg in the game state (see SavedNest), so one piece of code serves both nests.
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

    /// <summary>The experience picture and the level-up sparkle appear this far above the bird.</summary>
    static readonly Vector3 OverBird = new(0, 1.2f, 0);

    Routine? _hidingExperiencePicture;

    /// <summary>The egg kind of a bird of the two garden pages: five birds to a kind, from 1.</summary>
    public static int EggKind(int bird) => bird is >= 0 and < 2 * PageBirdCount ? bird / BirdsPerKind + 1 : 1;

    /// <summary>Seconds an egg of <paramref name="kind"/> takes; a fifth of that under the boost of the kind's page.</summary>
    public static int HatchSeconds(int kind, GameState game)
    {
        if (kind is < 1 or > 2 * PageKinds) return HatchSecondsByKind[0];
        var boosted = game.Pages[kind <= PageKinds ? 0 : 1].EggBoost;
        var seconds = HatchSecondsByKind[kind - 1];
        return boosted ? seconds / EggBoostDivisor : seconds;
    }

    /// <summary>Lays an egg in the nest of <paramref name="page"/>, with a bird drawn from those of the page that the player's likes already unlock.</summary>
    void LayRandomEgg(GardenPage page)
    {
        var start = page.Number * PageBirdCount;
        var count = 0;
        for (var i = start; i < start + PageBirdCount; i++)
            if (Game.Birds[i].LikesNeeded <= Game.Likes) count++;
        var bird = count == 0 ? start : EggChance.Of(Engine).Range(start, start + count);
        var kind = ShowEgg(page, bird);
        var saved = page.SavedNest(Game);
        saved.SecondsLeft = HatchSeconds(kind, Game);
        saved.Stamp = Game.Time.Now();
        page.EggTick = 1f;
        saved.State = NestState.Incubating;
        saved.Bird = bird;
        OfferEggVideo(page);
        Game.SaveNestClocks();
    }

    /// <summary>Shows the egg of <paramref name="bird"/> in the page's nest, wobbling, and gives back its kind.</summary>
    int ShowEgg(GardenPage page, int bird)
    {
        var kind = EggKind(bird);
        if (page.Nest is { } nest)
        {
            nest.Egg.Node.SetActive(true);
            SetNestPicture(nest.Egg, "egg/" + kind.ToString(CultureInfo.InvariantCulture), EggPictureScale);
            SetWobble(nest.Egg, true);
        }
        return kind;
    }

    /// <summary>Offers the egg video while the egg has more than half a minute left; the hatching hides it.</summary>
    void OfferEggVideo(GardenPage page)
    {
        if (page.SavedNest(Game).SecondsLeft <= VideoOfferSeconds || page.Nest is not { } nest) return;
        nest.VideoButton.Node.SetActive(true);
        nest.VideoButton.Node.GetComponent<WorldPin>()?.Place();
    }

    /// <summary>The eggs whose countdown ran out while the garden was closed (before the garden resumes them).</summary>
    int EggsDue() => _pages.Count(page =>
    {
        var saved = page.SavedNest(Game);
        return saved.State == NestState.Incubating && saved.SecondsLeft <= Game.Time.SecondsSince(saved.Stamp);
    });

    /// <summary>An egg laid before the garden opened takes off the time away; one that is due keeps a last
    /// second, so it hatches through its countdown once the garden runs.</summary>
    void ResumeEgg(GardenPage page)
    {
        var saved = page.SavedNest(Game);
        if (saved.State != NestState.Incubating) return;
        CatchUpCountdown(ref saved.Stamp, ref saved.SecondsLeft);
        if (saved.SecondsLeft <= 0) saved.SecondsLeft = 1;
        Game.SaveNestClocks();
        ShowEgg(page, saved.Bird);
        OfferEggVideo(page);
    }

    /// <summary>Each whole second, brings the nest's countdown up to the wall clock and writes what is left as h:mm:ss.</summary>
    void CountDownEgg(GardenPage page)
    {
        var saved = page.SavedNest(Game);
        if (saved.State != NestState.Incubating) return;
        page.EggTick += Engine.Clock.DeltaTime;
        if (page.EggTick < 1f) return;
        page.EggTick -= 1f;
        CatchUpCountdown(ref saved.Stamp, ref saved.SecondsLeft);
        var left = saved.SecondsLeft;
        if (page.Nest is { } nest) nest.Countdown.Content = CountdownLabels.HoursMinutesSeconds(left);
        if (left == 0) CreateEgg(page.Number);
    }

    /// <summary>The egg of page <paramref name="pageNumber"/> hatches: a bird new to the collection, or experience for one already owned.</summary>
    public void CreateEgg(int pageNumber)
    {
        var page = _pages[pageNumber];
        var i = page.SavedNest(Game).Bird;
        if (Game.Birds[i].IsOpen) GiveExperience(i);
        else WelcomeNewBird(i);
        CreateBirds(0, true);
        CreateBirds(1, true);
        EmptyNest(page);
        Game.SaveDefault();
        Game.SaveNestClocks();
        Game.SaveBirdData(i);
    }

    /// <summary>An owned bird swells under a burst of sparkles and the experience picture; every few eggs it levels up for 1 cash.</summary>
    void GiveExperience(int i)
    {
        var actor = FindBird(i);
        var position = actor?.Node.WorldPosition ?? Vector3.Zero;
        actor?.Swell();
        PlayAt(ExpEffect, position);
        ShowExpPicture(position + OverBird);
        if (Game.GiveExperience(Game.Birds[i]))
        {
            PlayAt(LevelUpEffect, position + OverBird);
            Notice(NoticeDialog.NoticeKind.LevelUp, i);
            PlaySound(SoundPlayer.Sound.levelup);
            Refresh(GardenCounter.Gems);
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
        Dialogs.PageVeil?.OnReset();
        PlaySound(SoundPlayer.Sound.newbird);
        OpenStoryPages();
    }

    void Notice(NoticeDialog.NoticeKind type, int bird) => Dialogs.Notice?.ShowNotice(type, bird);

    void ShowExpPicture(Vector3 position)
    {
        if (ExperiencePicture is not { } picture) return;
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
        ExperiencePicture?.Node.SetActive(false);
    }

    /// <summary>The nest is empty again: the egg gone (still and upright for the next), the tap hint, no video offer.</summary>
    void EmptyNest(GardenPage page)
    {
        page.SavedNest(Game).State = NestState.Empty;
        if (page.Nest is not { } nest) return;
        nest.Countdown.Content = Word(TapWord);
        SetWobble(nest.Egg, false);
        nest.Egg.Node.LocalEuler = Vector3.Zero;
        nest.Egg.Node.LocalScale = Vector3.One;
        nest.Egg.Node.SetActive(false);
        nest.VideoButton.Node.SetActive(false);
    }

    /// <summary>The rock swings evenly either side of upright, so it sets off from the middle of its swing.</summary>
    static void SetWobble(SpriteRenderer egg, bool on)
    {
        if (egg.Node.GetComponent<RotationTween>() is { } rock)
        {
            if (on && !rock.Enabled) rock.Seek(rock.Duration / 2);
            rock.Enabled = on;
        }
        if (egg.Node.GetComponent<ScaleTween>() is { } squash) squash.Enabled = on;
    }

    /// <summary>Puts a nest or egg picture into a nest, at the garden's size for that picture.</summary>
    public static void SetNestPicture(SpriteRenderer renderer, Sprite? picture, float scale = NestPictureScale)
    {
        renderer.Sprite = picture;
        renderer.DrawSize = picture == null ? null : picture.WorldSize * scale;
    }

    void SetNestPicture(SpriteRenderer renderer, string path, float scale) => SetNestPicture(renderer, Engine.Resources.LoadSprite(path), scale);

    /// <summary>The nest's front rim and body: the lower part of the nest picture, where it lies in the whole, drawn over the egg.</summary>
    public static void SetNestFront(SpriteRenderer front, Sprite? nestPicture)
    {
        SetNestPicture(front, nestPicture);
        if (front.DrawSize is not { } whole) return;
        var share = 1 - NestFrontFrom;
        front.UvTiling = new Vector2(1, share);
        // The window starts NestFrontFrom down the picture (v runs down, world y up).
        front.UvOffset = new Vector2(0, -NestFrontFrom);
        front.DrawSize = whole with { Y = whole.Y * share };
        front.Node.LocalPosition = new Vector3(0, -whole.Y * NestFrontFrom / 2, 0);
    }
}
