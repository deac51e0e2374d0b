/*
 * Pins the text form of a moment in both directions: Moment.Write turns the time since the first
 * start into words, and Moment.Read turns those words back into the stretch they cover.
 */
using Wrenlow.Balance.Report;

namespace Wrenlow.Balance.Tests;

public sealed class MomentTests
{
    [Theory]
    // seconds since the first start, as written, and the stretch it stands for when read back (seconds)
    [InlineData(0, "0 s", 0, 1)]
    [InlineData(59.9, "59 s", 59, 60)]
    [InlineData(125, "2 min 5 s", 125, 126)]
    [InlineData(3600, "1 h 0 min", 3600, 3660)]
    [InlineData(18_050, "5 h 0 min", 18_000, 18_060)]
    [InlineData(86_399, "23 h 59 min", 86_340, 86_400)]
    [InlineData(86_400, "day 2", 86_400, 172_800)]
    [InlineData(9.5 * 86_400, "day 10", 9 * 86_400, 10 * 86_400)]
    public void A_moment_is_written_as_a_designer_reads_it_and_read_back_as_the_stretch_it_covers(double seconds, string text, double from, double to)
    {
        Assert.Equal(text, Moment.Write(TimeSpan.FromSeconds(seconds)));
        // Writing drops what the text can't show, so reading yields a range: 18,050 s becomes "5 h
        // 0 min", which stands for 18,000 to 18,060 s.
        Assert.Equal((TimeSpan.FromSeconds(from), TimeSpan.FromSeconds(to)), Moment.Read(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("day")]
    [InlineData("5 min 3")]
    public void Anything_else_is_no_moment(string text) => Assert.Throws<FormatException>(() => Moment.Read(text));
}
