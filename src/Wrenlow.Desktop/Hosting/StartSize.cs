namespace Wrenlow.Desktop.Hosting;

/// <summary>Picks the window's first size: the largest portrait size of the canvas that fits the monitor with room for its panels.</summary>
public static class StartSize
{
    static readonly WindowSize[] Candidates = [new(720, 1280), new(540, 960), new(405, 720), new(360, 640), WindowSize.Minimum];

    /// <summary>Share of the monitor's height the window may take (taskbars and title bars need the rest).</summary>
    const float UsableHeight = 0.9f;

    /// <summary>The size asked for on the command line, shrunk to the monitor where it is larger (never below the
    /// smallest window); a monitor of unknown size takes it as it is.</summary>
    public static WindowSize Within(WindowSize asked, int monitorWidth, int monitorHeight) =>
        monitorWidth <= 0 || monitorHeight <= 0
            ? asked
            : new WindowSize(Math.Max(WindowSize.Minimum.Width, Math.Min(asked.Width, monitorWidth)),
                Math.Max(WindowSize.Minimum.Height, Math.Min(asked.Height, monitorHeight)));

    public static WindowSize For(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return Candidates[1];
        foreach (var c in Candidates)
            if (c.Width <= monitorWidth && c.Height <= monitorHeight * UsableHeight) return c;
        return WindowSize.Minimum;
    }
}
