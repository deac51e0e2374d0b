/*
 * Lets a test compare the order of hooks across nodes, because probes given the same list append
 * to it as they are called.
 */
using Wrenlow.Platform.Scene;

namespace Wrenlow.Tests.Support;

/// <summary>Writes every lifecycle call of its node into a shared log, as "name:hook@frame".</summary>
public sealed class Probe(List<string> log) : Component
{
    /// <summary>
    /// Runs after the update entry is logged, so whatever it triggers is logged later.
    /// </summary>
    public Action? OnUpdate { get; set; }

    string At(string hook) => $"{Node.Name}:{hook}@{Node.Engine?.Clock.FrameCount}";

    protected override void Start() => log.Add(At("start"));

    protected override void Update()
    {
        log.Add(At("update"));
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => log.Add(At("late"));

    protected override void OnDestroy() => log.Add($"{Node.Name}:destroy");

    protected override void OnApplicationQuit() => log.Add($"{Node.Name}:quit");
}
