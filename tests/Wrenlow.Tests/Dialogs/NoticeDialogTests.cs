/*
 * Checks the notice card of the garden: what it shows for each kind of news, how it closes, and
 * how cards raised together queue up. Each test gets a fresh world with 60 birds, raises cards
 * through ShowNotice or ShowLikeStage, moves simulated time on, and reads back the public widgets
 * of the dialog. Two classes of card run through the tests: experience cards pass by themselves
 * and let touches through, while the others hold the garden until dismissed. Simulated time
 * matters throughout, because a closing card must finish shrinking before the next one is shown.
 */
using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.State;
using Wrenlow.Ui;
using static Wrenlow.Dialogs.NoticeDialog;

namespace Wrenlow.Tests.Dialogs;

public sealed class NoticeDialogTests : IDisposable
{
    readonly DialogWorld _world = new();
    readonly NoticeDialog _notice;

    public NoticeDialogTests()
    {
        // The object name picks the scene node that carries the dialog; the like-stage test finds
        // the same component through it.
        _notice = _world.Dialog<NoticeDialog>("alampopupmgr");
        // Names carry the list index, so a text such as "bird 55" tells which entry was used.
        // Sixty entries are enough for the highest bird the cases reach, index 59.
        for (var i = 0; i < 60; i++) _world.State.Birds.Add(new BirdData { Name = $"bird {i}" });
        // The level-up card announces the level after the stored one, so level 4 here is why the
        // case for bird 3 expects "word 35 5". The gold below likewise gives the "+1" of the gold
        // card.
        _world.State.Birds[3].Level = 4;
        _world.State.AwayGold = 1;
    }

    public void Dispose() => _world.Dispose();

    string Text => _notice.NoticeText.Content;

    bool PictureShown => _notice.Picture.Node.ActiveSelf;

    bool BadgeShown => _notice.LevelUpBadge.Node.ActiveSelf;

    bool CoinShown => _notice.Coin.Node.ActiveSelf;

    string? Picture => _notice.Picture.Sprite?.Path;

    [Theory]
    // notice, its number, text, picture (null: hidden), level-up badge, coin
    [InlineData(NoticeKind.NewBird, 0, "word 33\nbird 0", "unit/1", false, false)]
    [InlineData(NoticeKind.NewBird, 59, "word 33\nbird 59", "unit/60", false, false)]
    [InlineData(NoticeKind.LevelUp, 3, "word 35 5\nbird 3", "unit/4", true, false)]
    [InlineData(NoticeKind.ExpUp, 7, "word 34\nbird 7", "unit/8", false, false)]
    [InlineData(NoticeKind.Heart, 0, "message 7\nmessage 29: bird 5", "egg/small/2", false, false)]   // the stage passed opens bird 5 and its egg
    [InlineData(NoticeKind.Heart, 10, "message 7\nmessage 29: bird 55", "egg/small/12", false, false)]
    [InlineData(NoticeKind.Gold, 0, "+1 word 4", null, false, true)]
    public void Each_notice_shows_its_text_and_its_picture_at_its_own_size(NoticeKind type, int num, string text, string? picture, bool badge, bool coin)
    {
        // For bird cards the number is a list index and pictures count from one, so bird 59 shows
        // "unit/60". For the like-stage card it is the stage passed: stage n opens bird 5 * (n +
        // 1) and shows egg n + 2, so stage 10 gives bird 55 and "egg/small/12".
        _notice.ShowNotice(type, num);

        Assert.True(_notice.DialogPanel!.ActiveSelf);
        Assert.Equal(text, Text);
        Assert.Equal(picture != null, PictureShown);
        if (picture != null)
        {
            Assert.Equal(picture, Picture);
            // The node must take the pixel size of the sprite it now holds, since one picture
            // widget serves both birds and eggs.
            Assert.Equal(_notice.Picture.Sprite!.PixelSize, _notice.Picture.Node.Size);
        }
        Assert.Equal(badge, BadgeShown);
        Assert.Equal(coin, CoinShown);
    }

    [Fact]
    public void A_notice_after_the_gold_card_brings_the_bird_picture_back_and_puts_the_coin_away()
    {
        _notice.ShowNotice(NoticeKind.Gold, 0);
        // The gold card is still up, so this one waits and appears only after the tap. It reuses
        // the same widgets, which is why leftovers of the gold card, a hidden picture and a
        // visible coin, would show here.
        _notice.ShowNotice(NoticeKind.ExpUp, 5);
        _world.Tap("closebtn");
        // Settling has to outlast the closing animation yet stay shorter than ExperienceCardTime,
        // or the experience card would already be gone when the next line looks for it.
        _world.Settle();
        Assert.True(_notice.DialogPanel!.ActiveSelf);
        Assert.True(PictureShown);
        Assert.False(CoinShown);
        Assert.Equal("unit/6", Picture);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 9.6f)]
    public void A_new_bird_bursts_over_the_garden_page_in_view(int page, float x)
    {
        var burst = _notice.Stars;
        // The resting height is read before the card is raised, because showing it may move the
        // burst only sideways: to 0 for page 0 and to 9.6 for page 1.
        var y = burst.Node.LocalPosition.Y;
        _world.State.CurrentPage = page;

        _notice.ShowNotice(NoticeKind.NewBird, 2);

        Assert.Equal(x, burst.Node.LocalPosition.X);
        Assert.Equal(y, burst.Node.LocalPosition.Y);
        Assert.True(burst.IsPlaying);
    }

    [Fact]
    public void Closing_the_card_puts_the_burst_out_and_the_card_away()
    {
        _notice.ShowNotice(NoticeKind.NewBird, 2);
        _world.Tap("closebtn");
        _world.Settle();
        Assert.False(_notice.Stars.IsPlaying);
        Assert.False(_notice.DialogPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_like_stage_card_plays_its_fanfare_only_with_sounds_on(bool sounds, int fanfares)
    {
        // The setting must be in place before the card is raised, as the fanfare is counted
        // straight afterwards with no time run in between.
        _world.State.IsSoundOn = sounds;
        _notice.ShowNotice(NoticeKind.Heart, 0);
        Assert.Equal(fanfares, _world.Host.Audio.Played.Count(s => s == "levelup"));
    }

    [Fact]
    public void A_new_like_stage_reaches_the_card_with_the_egg_and_the_bird_it_opened()
    {
        _world.State.LikeStage = 5;
        // Goes through the component found by name and passes no number: ShowLikeStage takes the
        // stage from the game state. Stage 5 gives bird 5 * 6 = 30 and egg 5 + 2 = 7.
        _world.Engine.Find("alampopupmgr")!.GetComponent<NoticeDialog>()!.ShowLikeStage();
        Assert.True(_notice.DialogPanel!.ActiveSelf);
        Assert.Equal(NoticeKind.Heart, _notice.RewardKind);
        // Stage 5 is passed at bird 30's likes: the second garden's first bird, from its first egg.
        Assert.Equal("message 7\nmessage 29: bird 30", Text);
        Assert.Equal("egg/small/7", Picture);
    }

    [Theory]
    [InlineData(NoticeKind.NewBird)]
    [InlineData(NoticeKind.LevelUp)]
    [InlineData(NoticeKind.Heart)]
    [InlineData(NoticeKind.Gold)]
    public void A_card_that_matters_stays_until_it_is_tapped(NoticeKind type)
    {
        _notice.ShowNotice(type, 3);
        // Thirty seconds is far beyond the time after which an experience card leaves, so a timer
        // wrongly started for these kinds would be caught.
        _world.Host.Seconds(30);
        Assert.True(_notice.DialogPanel!.ActiveSelf);
    }

    [Fact]
    public void The_experience_card_goes_by_itself_after_about_two_seconds()
    {
        _notice.ShowNotice(NoticeKind.ExpUp, 3);
        // Looks at both sides of the limit: 0.2 seconds before it the card is still up, and 0.4
        // seconds past it the card is gone, which leaves room for the closing animation.
        _world.Host.Seconds(ExperienceCardTime - 0.2);
        Assert.True(_notice.DialogPanel!.ActiveSelf);
        _world.Host.Seconds(0.2 + 0.4);
        Assert.False(_notice.DialogPanel!.ActiveSelf);
    }

    public static TheoryData<string, Vector2> TapPlaces => new()
    {
        // on the card's paper, away from its close button
        { "the card", new Vector2(360, 560) },
        // on the dimmed garden around it
        { "the dimmed corner", new Vector2(30, 1250) },
    };

    [Theory]
    [MemberData(nameof(TapPlaces))]
    public void A_tap_anywhere_puts_the_card_away(string where, Vector2 point)
    {
        _notice.ShowNotice(NoticeKind.NewBird, 2);
        // Gives the card time to open before the touch. The tap below goes to a raw screen point,
        // not to a named button, so it tests what actually lies under the finger.
        _world.Host.Seconds(0.35);

        _world.Host.Tap(point);
        _world.Settle();

        Assert.False(_notice.DialogPanel!.ActiveSelf, where);
        Assert.False(_notice.Stars.IsPlaying);
    }

    [Fact]
    public void Cards_that_come_while_one_is_shown_wait_their_turn_in_order()
    {
        _world.State.LikeStage = 2;
        _notice.ShowNotice(NoticeKind.NewBird, 1);
        // Stage 2 is fixed when the card is queued. The state moves on to 3 before the card is
        // shown, so "egg/small/4" (2 + 2) proves the queued number was used; reading the state
        // late would give "egg/small/5".
        _notice.ShowLikeStage();
        _world.State.LikeStage = 3;
        _notice.ShowNotice(NoticeKind.LevelUp, 3);
        Assert.Equal("word 33\nbird 1", Text);
        // The card on screen is not counted, only the two behind it.
        Assert.Equal(2, _notice.WaitingCount);

        _world.Tap("closebtn");
        _world.Settle();
        Assert.True(_notice.DialogPanel!.ActiveSelf);
        Assert.Equal(NoticeKind.Heart, _notice.RewardKind);
        // The stage it announces is the one being left when it was raised, not the one reached since.
        Assert.Equal("egg/small/4", Picture);

        _world.Tap("closebtn");
        _world.Settle();
        Assert.Equal(NoticeKind.LevelUp, _notice.RewardKind);
        Assert.Equal("word 35 5\nbird 3", Text);

        _world.Tap("closebtn");
        _world.Settle();
        Assert.False(_notice.DialogPanel!.ActiveSelf);
        Assert.Equal(0, _notice.WaitingCount);
    }

    [Fact]
    public void A_card_raised_while_one_shrinks_away_comes_once_it_has_gone()
    {
        _notice.ShowNotice(NoticeKind.NewBird, 1);
        _world.Tap("closebtn");
        // No time has run since the tap, so the first card is still closing. The new one must
        // neither be lost nor cut into the animation; it is shown once the panel is free.
        _notice.ShowNotice(NoticeKind.NewBird, 2);
        _world.Settle();
        Assert.True(_notice.DialogPanel!.ActiveSelf);
        Assert.Equal("word 33\nbird 2", Text);
    }

    [Fact]
    public void Waiting_experience_cards_of_one_bird_come_once_and_each_goes_by_itself()
    {
        _notice.ShowNotice(NoticeKind.NewBird, 1);
        // Five equal cards for bird 4 collapse into one waiting entry, while bird 5 gets its own,
        // hence a count of 2 and not 6.
        for (var hatch = 0; hatch < 5; hatch++) _notice.ShowNotice(NoticeKind.ExpUp, 4);
        _notice.ShowNotice(NoticeKind.ExpUp, 5);
        Assert.Equal(2, _notice.WaitingCount);

        _world.Tap("closebtn");
        _world.Settle();
        Assert.Equal("word 34\nbird 4", Text);
        // The timer of a queued card starts when it is shown, not when it is raised, so each needs
        // its own full stretch plus 0.4 seconds for the change to the next.
        _world.Host.Seconds(ExperienceCardTime + 0.4);
        Assert.Equal("word 34\nbird 5", Text);
        _world.Host.Seconds(ExperienceCardTime + 0.4);
        Assert.False(_notice.DialogPanel!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_puts_the_card_away_and_the_next_one_comes()
    {
        _notice.ShowNotice(NoticeKind.NewBird, 1);
        _notice.ShowNotice(NoticeKind.Gold, 0);
        _world.Host.Seconds(0.35);

        // The result is true when a dialog took the back key. Closing this way must advance the
        // queue just as a tap on the close button does.
        Assert.True(Screen.CloseTopmostDialog(_world.Engine));
        _world.Settle();

        Assert.True(_notice.DialogPanel!.ActiveSelf);
        Assert.Equal(NoticeKind.Gold, _notice.RewardKind);
    }

    [Fact]
    public void The_experience_card_is_passing_news_that_leaves_the_garden_free_to_tap()
    {
        _notice.ShowNotice(NoticeKind.ExpUp, 3);
        _world.Host.Seconds(0.35);

        Assert.False(_notice.IsModal);
        // Nothing of the card takes a touch: a tap at its middle reaches what lies below it.
        var hit = _world.Engine.Ui.HitTest(Wrenlow.Platform.Ui.UiGeometry.Center(_notice.DialogPanel!.FindChild("bg")!));
        // A null hit means nothing at all lies there, which is fine too; only a hit on the panel
        // or a node below it would block the garden.
        Assert.True(hit == null || !hit.Node.IsAtOrBelow(_notice.DialogPanel!), $"the card took the tap on {hit?.Node.Name}");
        Assert.False(_notice.CloseButton.Node.ActiveSelf);

        _world.Host.Tap(new Vector2(100, 300));
        _world.Settle();
        Assert.False(_notice.DialogPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(NoticeKind.NewBird)]
    [InlineData(NoticeKind.LevelUp)]
    [InlineData(NoticeKind.Heart)]
    public void Passing_news_gives_way_at_once_to_a_card_that_matters_which_then_holds_the_garden(NoticeKind type)
    {
        _notice.ShowNotice(NoticeKind.ExpUp, 3);
        _notice.ShowNotice(NoticeKind.ExpUp, 4);
        _world.Host.Seconds(0.5);

        // The card for bird 3 is on screen and the one for bird 4 is waiting. The important card
        // replaces the first without any time passing, and bird 3 is dropped, not queued again,
        // which leaves a count of 1.
        _notice.ShowNotice(type, 5);

        Assert.Equal(type, _notice.RewardKind);
        Assert.True(_notice.IsModal);
        Assert.True(_notice.CloseButton.Node.ActiveSelf);
        // The passing news still waiting comes after it.
        Assert.Equal(1, _notice.WaitingCount);
        // Runs past the time the replaced card had left, so its timer must not close the card that
        // took its place.
        _world.Host.Seconds(ExperienceCardTime + 1);
        Assert.Equal(type, _notice.RewardKind);
        _world.Tap("closebtn");
        _world.Settle();
        Assert.Equal(NoticeKind.ExpUp, _notice.RewardKind);
        Assert.Equal("word 34\nbird 4", Text);
        Assert.False(_notice.IsModal);
    }

    [Fact]
    public void Cards_that_matter_come_before_passing_news_that_waited()
    {
        _notice.ShowNotice(NoticeKind.Gold, 0);
        _notice.ShowNotice(NoticeKind.ExpUp, 4);
        // Raised last but shown next: the queue keeps order only among cards of equal weight, and
        // experience news goes behind the rest.
        _notice.ShowNotice(NoticeKind.NewBird, 6);

        _world.Tap("closebtn");
        _world.Settle();

        Assert.Equal(NoticeKind.NewBird, _notice.RewardKind);
    }
}
