/*
 * Turns a run's hourly samples into CSV text, which ReportFolder saves under the player's name.
 */
using System.Globalization;
using System.Text;
using Wrenlow.Balance.Simulation;

namespace Wrenlow.Balance.Report;

/// <summary>A player's progress hour by hour, one row each, as CSV.</summary>
public static class SeriesCsv
{
    /// <summary>
    /// The column order must match the values joined in Of.
    /// </summary>
    const string Header = "hour,day,gold,gems,likes,like_stage,birds,houses,backgrounds,eggs_laid,videos_watched";

    public static string Of(PlayerRun run)
    {
        var csv = new StringBuilder(Header).Append('\n');
        // Integer division makes days count from 1: hour 23 is day 1, hour 24 day 2.
        foreach (var (hour, p) in run.Samples)
            csv.Append(string.Join(',', hour, hour / 24 + 1, Number(p.Gold), Number(p.Gems), Number(p.Likes), p.LikeStage, p.Birds, p.Houses, p.Backgrounds, p.EggsLaid, p.VideosWatched)).Append('\n');
        return csv.ToString();
    }

    /// <summary>
    /// Invariant culture keeps a decimal comma from splitting a column.
    /// </summary>
    static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
