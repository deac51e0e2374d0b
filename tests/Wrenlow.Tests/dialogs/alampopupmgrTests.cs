/*
 * Checks the garden's notice card: the text, picture, badge and coin for the kinds of notice
 * tested, the burst for a new bird and the fanfare for a like stage. The constructor takes the
 * card from a DialogWorld and fills the shared game state with birds; a test then changes that
 * state if needed and calls SetAlamPopupType, or ShowLikeStage in the last test. The state must be
 * set before the call, since the card is filled during it.
 */
using static Wrenlow.alampopupmgr;

namespace Wrenlow.Tests.dialogs;

public sealed class alampopupmgrTests : IDisposable
{
    readonly DialogWorld _world = new();
    readonly alampopupmgr _notice;

    public alampopupmgrTests()
    {
        _notice = _world.Dialog<alampopupmgr>("alampopupmgr");
        // The names carry the number, so a text shows which bird was read. Sixty birds make 59 the
        // last valid number in the rows below.
        for (var i = 0; i < 60; i++) _world.State.defaultbird.Add(new birddata { name = $"bird {i}" });
        // Levels are stored from 0 and shown from 1, so this one reads as 5 in the level-up row;
        // the gold below reads as "+1".
        _world.State.defaultbird[3].level = 4;
        _world.State.addgold = 1;
    }

    public void Dispose() => _world.Dispose();

    string Text => _notice.texts[0]!.Content;

    bool Shown(int image) => _notice.images[image]!.Node.ActiveSelf;

    string? Picture => _notice.images[0]!.Sprite?.Path;

    [Theory]
    // notice, its number, text, picture (null: hidden), level-up badge, coin
    [InlineData(ALAMTYPE.alam_newbird, 0, "word 33\nbird 0", "unit/1", false, false)]
    [InlineData(ALAMTYPE.alam_newbird, 59, "word 33\nbird 59", "unit/60", false, false)]
    [InlineData(ALAMTYPE.alam_levelup, 3, "word 35 5\nbird 3", "unit/4", true, false)]
    [InlineData(ALAMTYPE.alam_expup, 7, "word 34\nbird 7", "unit/8", false, false)]
    [InlineData(ALAMTYPE.alam_heart, 0, "message 7", "egg/small/2", false, false)]
    [InlineData(ALAMTYPE.alam_addcoin, 0, "+1", null, false, true)]
    public void Each_notice_shows_its_text_and_its_picture_at_its_own_size(ALAMTYPE type, int num, string text, string? picture, bool badge, bool coin)
    {
        _notice.SetAlamPopupType(type, num);

        Assert.True(_notice.popuppanel!.ActiveSelf);
        Assert.Equal(text, Text);
        Assert.Equal(picture != null, Shown(0));
        if (picture != null)
        {
            Assert.Equal(picture, Picture);
            // The pictures differ in size, so the node must take the size of the sprite it has
            // just been given.
            Assert.Equal(_notice.images[0]!.Sprite!.PixelSize, _notice.images[0]!.Node.Size);
        }
        Assert.Equal(badge, Shown(1));
        Assert.Equal(coin, Shown(2));
    }

    [Fact]
    public void A_notice_after_the_gold_card_brings_the_bird_picture_back_and_puts_the_coin_away()
    {
        // The gold card hides the picture and shows the coin. The same widgets serve the next
        // notice, which has to undo both.
        _notice.SetAlamPopupType(ALAMTYPE.alam_addcoin, 0);
        _notice.SetAlamPopupType(ALAMTYPE.alam_expup, 5);
        Assert.True(Shown(0));
        Assert.False(Shown(2));
        Assert.Equal("unit/6", Picture);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 9.6f)]
    public void A_new_bird_bursts_over_the_garden_page_in_view(int page, float x)
    {
        var burst = _notice.createuieff!;
        // Height noted beforehand: showing the notice may move the burst sideways to the page in
        // view, 9.6 units for page 1, but not up or down.
        var y = burst.Node.LocalPosition.Y;
        _world.State.nowpage = page;

        _notice.SetAlamPopupType(ALAMTYPE.alam_newbird, 2);

        Assert.Equal(x, burst.Node.LocalPosition.X);
        Assert.Equal(y, burst.Node.LocalPosition.Y);
        Assert.True(burst.IsPlaying);
    }

    [Fact]
    public void Closing_the_card_puts_the_burst_out_and_the_card_away()
    {
        _notice.SetAlamPopupType(ALAMTYPE.alam_newbird, 2);
        // Tap waits for the card to open fully before clicking, and Settle gives it time to close;
        // checked earlier, the panel could still be active.
        _world.Tap("closebtn");
        _world.Settle();
        Assert.False(_notice.createuieff!.IsPlaying);
        Assert.False(_notice.popuppanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_like_stage_card_plays_its_fanfare_only_with_sounds_on(bool sounds, int fanfares)
    {
        _world.State.issfx = sounds;
        _notice.SetAlamPopupType(ALAMTYPE.alam_heart, 0);
        // Counted rather than merely looked for, so a fanfare played twice would fail as well.
        Assert.Equal(fanfares, _world.Host.Audio.Played.Count(s => s == "levelup"));
    }

    [Fact]
    public void A_new_like_stage_reaches_the_card_with_the_picture_of_the_stage_being_left()
    {
        _world.State.likestate = 5;
        // Goes through the INoticeBoard interface found on the node, so it also checks that the
        // component offers it and that ShowLikeStage picks the heart notice itself.
        _world.Engine.Find("alampopupmgr")!.GetComponent<INoticeBoard>()!.ShowLikeStage();
        Assert.True(_notice.popuppanel!.ActiveSelf);
        Assert.Equal(ALAMTYPE.alam_heart, _notice.atype);
        Assert.Equal("message 7", Text);
        // Stage 5 gives picture 7, two higher than the stored number.
        Assert.Equal("egg/small/7", Picture);
    }
}
