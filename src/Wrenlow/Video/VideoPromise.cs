using System.Globalization;
using Wrenlow.Garden;
using Wrenlow.Platform.Services;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Video;

/// <summary>What each garden video's clip promises at its end: the very reward it is watched for.</summary>
public static class VideoPromise
{
    /// <summary>The reward codes the garden writes into <c>videoreward</c> before a video.</summary>
    public const int EggHourOff = 0, Gold = 1, EggBoost = 2, AutoFeeder = 3;

    const int Pieces = 10;
    const int HourOffSteps = 6;

    /// <summary>The promise of reward <paramref name="reward"/>; none for a code that is no reward.</summary>
    public static Platform.Services.VideoPromise? For(int reward) => reward switch
    {
        EggHourOff => new("ui/icon/clock", "fx/sparkle", Steps(HourOffSteps, i => "-" + Clock(GameState.EggVideoSeconds * i / HourOffSteps))),
        Gold => new("ui/icon/coin", "fx/coin", Steps(Pieces, i => PlayerNumber.Gain(GameState.GoldVideoReward * i / Pieces))),
        EggBoost => new("ui/icon/boost_egg", "fx/sparkle", BoostMinutes()),
        AutoFeeder => new("ui/icon/boost_feeder", "seed/small/1", BoostMinutes()),
        _ => null,
    };

    /// <summary>A boost's time, a minute a piece, up to the whole boost ("10:00").</summary>
    static string[] BoostMinutes() => Steps(GardenScreen.BoostSeconds / 60, i => Clock(60 * i));

    /// <summary>The counter after each of <paramref name="count"/> pieces has landed (from 1).</summary>
    static string[] Steps(int count, Func<int, string> after) => Enumerable.Range(1, count).Select(after).ToArray();

    /// <summary>"10:00", or with hours "1:00:00", as the garden's countdowns write time.</summary>
    static string Clock(int seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        return time.Hours > 0
            ? time.ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture)
            : time.ToString(@"m\:ss", CultureInfo.InvariantCulture);
    }
}
