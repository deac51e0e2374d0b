using System.Diagnostics;
using Raylib_cs;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Bench;

/// <summary>
/// The cheapest window a game could be: one picture without alpha (the first garden background)
/// stretched over the whole window and drawn again every frame at a fixed rate, nothing else. The CPU
/// script (bench/cpu-in-the-garden.sh) runs it at the rate the game was just seen drawing, in the same
/// display, for the game's idle CPU to be measured against.
/// </summary>
public static class StillPicture
{
    public const string Name = "still-picture";

    /// <summary>Arguments: the window's WIDTHxHEIGHT, frames a second, seconds to run.</summary>
    public static int Run(string[] arguments)
    {
        if (arguments.Length != 3 || arguments[0].Split('x') is not [var w, var h] || !int.TryParse(w, out var width) || !int.TryParse(h, out var height) ||
            !int.TryParse(arguments[1], out var rate) || rate <= 0 || !double.TryParse(arguments[2], System.Globalization.CultureInfo.InvariantCulture, out var seconds))
        {
            Console.Error.WriteLine($"usage: {Name} WIDTHxHEIGHT FRAMES_A_SECOND SECONDS");
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Wrenlow still picture");
        Raylib.SetTargetFPS(rate);
        var picture = Raylib.LoadTexture(Path.Combine(ResourceLoader.NextToProgram().Root, "nest/bg/1/1.png"));
        try
        {
            var clock = Stopwatch.StartNew();
            var source = new Rectangle(0, 0, picture.Width, picture.Height);
            var target = new Rectangle(0, 0, width, height);
            while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
            {
                Raylib.BeginDrawing();
                Raylib.DrawTexturePro(picture, source, target, System.Numerics.Vector2.Zero, 0, Color.White);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.UnloadTexture(picture);
            Raylib.CloseWindow();
        }
        return 0;
    }
}
