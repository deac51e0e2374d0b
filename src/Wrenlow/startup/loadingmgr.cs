/*
 * Leaves for the next scene as soon as it starts, so scenestate must be set before this one loads.
 */
using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>Opens the scene that <see cref="globalsingleton.scenestate"/> names.</summary>
public sealed class loadingmgr : Component
{
    protected override void Start() => NextScene();

    /// <summary>
    /// Any state without its own arm opens "main".
    /// </summary>
    public void NextScene() => Engine.LoadScene(Singleton<globalsingleton>.Instance.scenestate switch
    {
        globalsingleton.SCENESTATE.house_scene => "house",
        globalsingleton.SCENESTATE.ar_scene => "ar",
        _ => "main",
    });
}
