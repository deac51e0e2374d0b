/*
 * On start, maps the shared game state's scene kind to a scene name and loads it.
 */
using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>Opens the scene that <see cref="GameState.NextScene"/> names.</summary>
public sealed class SceneLoader : Component
{
    protected override void Start() => NextScene();

    /// <summary>
    /// Set the state's NextScene beforehand; a kind not listed here opens "main".
    /// </summary>
    public void NextScene() => Engine.LoadScene(Singleton<GameState>.Instance.NextScene switch
    {
        GameState.SceneKind.Birdhouse => "house",
        GameState.SceneKind.ArHunt => "ar",
        _ => "main",
    });
}
