using System.Collections;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Services;
using Wrenlow.Share;

namespace Wrenlow.Garden;

/// <summary>The garden's one-step share: the garden as it is on screen, handed to the share sheet with a note about it.</summary>
public partial class GardenScreen
{
    public void OneStepSharing() => StartRoutine(ShareGardenAtFrameEnd());

    /// <summary>Waits until this frame is drawn, so the picture is the garden the player is looking at.</summary>
    public IEnumerator ShareGardenAtFrameEnd()
    {
        yield return WaitForEndOfFrame.Instance;
        Engine.Services.Get<IShareSheet>()?.ShareScreenshot(ShareMessage.FileName(Engine, "garden"), ShareMessage.Text(Game), "");
    }
}
