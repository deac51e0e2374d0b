using System.Collections;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;

namespace Wrenlow.Share;

/// <summary>
/// Asks once for what the game needs leave for, in order: the camera (the AR hunt), then writing
/// pictures (photos). Each is asked at most once; a refusal is looked at again every frame without
/// asking again, and the pictures are not asked for before the camera is granted.
/// </summary>
public sealed class Permissions : Component
{
    static readonly Permission[] Steps = [Permission.Camera, Permission.Storage];

    /// <summary>Whether each step's permission was granted when last looked at, in the order of the steps.</summary>
    public bool[] Granted = new bool[Steps.Length];

    /// <summary>Whether each step's permission was asked for during this run.</summary>
    public bool[] Asked = new bool[Steps.Length];

    protected override void Start() => StartRoutine(AskForPermissions());

    public IEnumerator AskForPermissions()
    {
        Granted = new bool[Steps.Length];
        Asked = new bool[Steps.Length];
        var permissions = Engine.Services.Get<IPermissions>();
        if (permissions == null) yield break;
        var step = 0;
        while (step < Steps.Length)
        {
            Granted[step] = permissions.IsGranted(Steps[step]);
            if (!Granted[step] && !Asked[step])
            {
                permissions.Request(Steps[step]);
                Asked[step] = true;
            }
            if (Granted[step]) step++;
            yield return WaitForEndOfFrame.Instance;
        }
    }
}
