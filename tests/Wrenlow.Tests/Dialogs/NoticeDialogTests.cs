using static Wrenlow.NoticeDialog;

namespace Wrenlow.Tests.Dialogs;

public sealed class NoticeDialogTests : IDisposable
{
    readonly DialogWorld _world = new();
    readonly NoticeDialog _notice;

    public NoticeDialogTests()
    {
        _notice = _world.Dialog<NoticeDialog>("alampopupmgr");
        for (var i = 0; i < 60; i++) _world.State.Birds.Add(new BirdData { Name = $"bird {i}" });
        _world.State.Birds[3].Level = 4;
        _world.State.AwayGold = 1;
    }

    public void Dispose() => _world.Dispose();

    string Text => _notice.Texts[0]!.Content;

    bool Shown(int image) => _notice.Images[image]!.Node.ActiveSelf;

    string? Picture => _notice.Images[0]!.Sprite?.Path;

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
        _notice.ShowNotice(type, num);

        Assert.True(_notice.DialogPanel!.ActiveSelf);
        Assert.Equal(text, Text);
        Assert.Equal(picture != null, Shown(0));
        if (picture != null)
        {
            Assert.Equal(picture, Picture);
            Assert.Equal(_notice.Images[0]!.Sprite!.PixelSize, _notice.Images[0]!.Node.Size);
        }
        Assert.Equal(badge, Shown(1));
        Assert.Equal(coin, Shown(2));
    }

    [Fact]
    public void A_notice_after_the_gold_card_brings_the_bird_picture_back_and_puts_the_coin_away()
    {
        _notice.ShowNotice(NoticeKind.Gold, 0);
        _notice.ShowNotice(NoticeKind.ExpUp, 5);
        Assert.True(Shown(0));
        Assert.False(Shown(2));
        Assert.Equal("unit/6", Picture);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 9.6f)]
    public void A_new_bird_bursts_over_the_garden_page_in_view(int page, float x)
    {
        var burst = _notice.CreateUiEffect!;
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
        Assert.False(_notice.CreateUiEffect!.IsPlaying);
        Assert.False(_notice.DialogPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_like_stage_card_plays_its_fanfare_only_with_sounds_on(bool sounds, int fanfares)
    {
        _world.State.IsSoundOn = sounds;
        _notice.ShowNotice(NoticeKind.Heart, 0);
        Assert.Equal(fanfares, _world.Host.Audio.Played.Count(s => s == "levelup"));
    }

    [Fact]
    public void A_new_like_stage_reaches_the_card_with_the_egg_and_the_bird_it_opened()
    {
        _world.State.LikeStage = 5;
        _world.Engine.Find("alampopupmgr")!.GetComponent<INoticeBoard>()!.ShowLikeStage();
        Assert.True(_notice.DialogPanel!.ActiveSelf);
        Assert.Equal(NoticeKind.Heart, _notice.RewardKind);
        // Stage 5 is passed at bird 30's likes: the second garden's first bird, from its first egg.
        Assert.Equal("message 7\nmessage 29: bird 30", Text);
        Assert.Equal("egg/small/7", Picture);
    }
}
