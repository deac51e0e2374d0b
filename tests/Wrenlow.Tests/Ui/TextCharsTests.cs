/*
 * Exercises the Text component's two views of one label: the string in Content and the characters
 * in Chars, which SetChars and SetFormatted write. Whichever side is written last must show
 * through the other. The tests then pin when a string or buffer may be made: none for equal
 * characters, none while a counter runs, and a larger buffer when the text outgrows it.
 */
using System.Globalization;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Ui;

/// <summary>Labels that change every second (a clock, a purse) say their characters without a new string each time.</summary>
public sealed class TextCharsTests
{
    [Fact]
    public void Characters_set_and_a_string_set_each_replace_the_other()
    {
        var text = new Text { Content = "old" };

        text.SetChars("12:00:01");
        Assert.Equal("12:00:01", text.Content);
        Assert.Equal("12:00:01", text.Chars.ToString());

        text.Content = "gone";
        Assert.Equal("gone", text.Chars.ToString());

        text.SetChars("9");
        Assert.Equal("9", text.Content);
    }

    [Fact]
    public void Equal_characters_change_nothing_and_make_no_new_string()
    {
        var text = new Text();
        text.SetChars("1,500");
        // Reading Content here fixes the string instance that the second, equal SetChars must
        // leave in place; Assert.Same compares references, not letters.
        var said = text.Content;

        text.SetChars("1,500");

        Assert.Same(said, text.Content);
    }

    [Fact]
    public void A_counter_that_keeps_changing_allocates_nothing()
    {
        var text = new Text();
        // Called once before measuring, so that first-use allocations fall outside the count.
        text.SetFormatted(999_999.0, "N0", CultureInfo.InvariantCulture);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps of 7 from 1,000,000 end at 1,000,098, the last value below 1,000,100. Content is
        // not read until the count is taken, as that could make a string.
        for (var gold = 1_000_000.0; gold < 1_000_100; gold += 7) text.SetFormatted(gold, "N0", CultureInfo.InvariantCulture);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("1,000,098", text.Chars.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("a longer label than the characters set first")]
    public void Characters_longer_than_the_room_kept_grow_it(string first)
    {
        var text = new Text();
        text.SetChars(first);
        var longer = new string('x', 200);

        text.SetChars(longer);

        Assert.Equal(longer, text.Content);
    }

    [Fact]
    public void A_copy_of_a_label_says_its_own_characters()
    {
        using var host = new HeadlessHost([new SceneOf("s", s =>
        {
            var canvas = s.Add(Canvas.CreateRoot("Canvas"));
            canvas.Add(new Node("label")).AddComponent(new Text());
        })]);
        host.Start("s");
        var source = host.Engine.Find("label")!.GetComponent<Text>()!;
        source.SetChars("10");

        var copy = host.Engine.Instantiate(source.Node, host.Engine.Find("Canvas")!).GetComponent<Text>()!;
        // If the copy shared its source's characters, this write would turn the source's "10" into
        // "99".
        copy.SetChars("99");

        Assert.Equal("10", source.Content);
        Assert.Equal("99", copy.Content);
    }
}
