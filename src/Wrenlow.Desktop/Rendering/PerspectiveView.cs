using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow.Desktop.Rendering;

/// <summary>
/// Switches Raylib to a perspective camera's view of the canvas area and back. The projection is
/// the one <see cref="Camera.CanvasPointToRay"/> assumes: the camera's vertical field of view over
/// the canvas's height, at the canvas's 720 × 1280 shape whatever the window's, so a box hit by a
/// touch's ray is the picture under the finger. Vertices are given in eye space (x right, y up,
/// looking down −z), so only the projection changes.
/// </summary>
public static class PerspectiveView
{
    public static void Begin(Camera camera, Letterbox letterbox)
    {
        RaylibDraw.Flush();
        var area = letterbox.Area;
        // The viewport is whole pixels covering the canvas area; the frustum is cut to the same pixels.
        var (x, y, width, height) = letterbox.CanvasPixels;
        RaylibDraw.Viewport(x, letterbox.WindowHeight - (y + height), width, height);
        double near = camera.NearClip;
        var top = near * Math.Tan(camera.FieldOfView * Math.PI / 360);
        var right = top * Canvas.Width / Canvas.Height;
        RaylibDraw.MatrixMode(MatrixMode.Projection);
        RaylibDraw.PushMatrix();
        RaylibDraw.LoadIdentity();
        RaylibDraw.Frustum(
            -right + 2 * right * (x - area.X) / area.Width,
            -right + 2 * right * (x + width - area.X) / area.Width,
            top - 2 * top * (y + height - area.Y) / area.Height,
            top - 2 * top * (y - area.Y) / area.Height,
            near, camera.FarClip);
        RaylibDraw.MatrixMode(MatrixMode.ModelView);
        RaylibDraw.DepthTest(on: true);
    }

    public static void End(Letterbox letterbox)
    {
        RaylibDraw.Flush();
        RaylibDraw.DepthTest(on: false);
        RaylibDraw.MatrixMode(MatrixMode.Projection);
        RaylibDraw.PopMatrix();
        RaylibDraw.MatrixMode(MatrixMode.ModelView);
        RaylibDraw.Viewport(0, 0, letterbox.WindowWidth, letterbox.WindowHeight);
    }
}
