/*
 * Checks the text that ClockFace.Show writes for a fixed date and 44 minutes 14 seconds past a
 * given hour, using each language's own word file.
 */
using Wrenlow.Garden;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using static Wrenlow.State.GameState;

namespace Wrenlow.Tests.Garden;

/// <summary>The garden clock reads as the time of day in each language, never like a countdown.</summary>
public sealed class ClockFaceTests
{
    /// <summary>
    /// The rows sit at the edges of the half-days: hour 0 reads 12 AM and hour 12 reads 12 PM in
    /// English, while Vietnamese keeps 24 hours and pads 2 to 02.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "en", 14, "2:44:14 PM")]
    [InlineData(Language.English, "en", 0, "12:44:14 AM")]
    [InlineData(Language.English, "en", 12, "12:44:14 PM")]
    [InlineData(Language.Korean, "ko", 14, "오후 2:44:14")]
    [InlineData(Language.Korean, "ko", 9, "오전 9:44:14")]
    [InlineData(Language.Japanese, "jp", 14, "午後2:44:14")]
    [InlineData(Language.Japanese, "jp", 11, "午前11:44:14")]
    [InlineData(Language.Vietnamese, "vn", 14, "14:44:14")]
    [InlineData(Language.Vietnamese, "vn", 2, "02:44:14")]
    public void The_clock_writes_the_time_of_day_as_the_language_does(Language language, string folder, int hour, string shown)
    {
        // One array entry per line of the file; a null text would fail the row here.
        var words = ResourceLoader.NextToProgram().LoadText($"data/{folder}/ui/common")!.Split('\n');

        var clock = new Text();

        ClockFace.Show(clock, new DateTime(2026, 12, 24, hour, 44, 14, DateTimeKind.Local), language, words);

        Assert.Equal(shown, clock.Content);
    }
}
