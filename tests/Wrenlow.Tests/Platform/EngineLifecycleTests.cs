/*
 * Pins down the order in which the engine runs node lifecycles, scene loads and name lookups.
 * Probe components write their start, update, late, quit and destroy calls to one shared log, and
 * the tests compare its entries after stepping a headless host by hand. An entry reads
 * name:event@frame, with frames counted from 1, so the frame numbers expected depend on how many
 * frames a test has already run. Changing a Frames call therefore shifts the later expectations.
 */
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Startup;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Platform;

public class EngineLifecycleTests
{
    /// <summary>
    /// Shared by all probes of a test, so the entries keep the order across nodes. xUnit builds a
    /// new instance for each test, which gives each an empty log.
    /// </summary>
    readonly List<string> _log = new();

    HeadlessHost HostWith(params ISceneBuilder[] scenes) => new(scenes);

    Node Probed(string name)
    {
        var node = new Node(name);
        node.AddComponent(new Probe(_log));
        return node;
    }

    [Fact]
    public void A_frame_starts_parents_before_children_then_steps_the_scene_before_the_long_lived_objects()
    {
        using var host = HostWith(new SceneOf("s", scene =>
        {
            var parent = scene.Add(Probed("parent"));
            parent.Add(Probed("child"));
        }));
        host.Start("s");
        host.Engine.KeepAlive(Probed("keeper"));
        host.Frames(1);

        // The phases do not interleave: the whole tree starts, then the whole tree updates, then
        // come the late calls. Within each phase the kept object comes last.
        Assert.Equal(new[]
        {
            "parent:start@1", "child:start@1", "keeper:start@1",
            "parent:update@1", "child:update@1", "keeper:update@1",
            "parent:late@1", "child:late@1", "keeper:late@1",
        }, _log);
    }

    [Fact]
    public void A_node_added_during_a_frame_first_runs_in_the_next_one_and_a_destroyed_one_stops_at_once()
    {
        Node? late = null;
        using var host = HostWith(new SceneOf("s", scene =>
        {
            var spawner = scene.Add(Probed("spawner"));
            spawner.GetComponent<Probe>()!.OnUpdate = () =>
            {
                // The hook runs on each update of the spawner, so this guard keeps it to a single
                // added node.
                if (late != null) return;
                late = spawner.Add(Probed("late"));
            };
            scene.Add(Probed("doomed")).GetComponent<Probe>()!.OnUpdate = null;
        }));
        host.Start("s");
        host.Frames(1);
        Assert.DoesNotContain(_log, l => l.StartsWith("late:"));

        host.Engine.Find("doomed")!.Destroy();
        // Lookup forgets the node as soon as Destroy returns, before another frame runs.
        Assert.Null(host.Engine.Find("doomed"));
        host.Frames(1);
        Assert.Contains("late:start@2", _log);
        Assert.Contains("late:update@2", _log);
        Assert.DoesNotContain("doomed:update@2", _log);
        Assert.Contains("doomed:destroy", _log);
    }

    [Fact]
    public void Loading_a_scene_destroys_the_old_one_keeps_the_long_lived_and_starts_the_new_one_next_frame()
    {
        using var host = HostWith(new SceneOf("a", s => s.Add(Probed("old"))), new SceneOf("b", s => s.Add(Probed("new"))));
        host.Start("a");
        host.Engine.KeepAlive(Probed("keeper"));
        host.Frames(1);
        host.Engine.LoadScene("b");
        Assert.NotNull(host.Engine.Find("old")); // the load waits for the end of the frame
        // Frame 2 still belongs to the old scene and swaps at its end, so the new scene's first
        // entry is start@3.
        host.Frames(1);
        Assert.Contains("old:destroy", _log);
        Assert.DoesNotContain("new:update@2", _log);
        host.Frames(1);
        Assert.Contains("new:start@3", _log);
        Assert.Contains("keeper:update@3", _log);
        Assert.Equal("b", host.Engine.SceneName);
    }

    [Fact]
    public void A_scene_built_ahead_stays_out_of_the_running_one_until_its_load_takes_it_as_built()
    {
        // Counts runs of the builder, to tell a scene taken as built from one built a second time.
        var builds = 0;
        using var host = HostWith(new SceneOf("a", s => s.Add(Probed("old"))), new SceneOf("b", s => { builds++; s.Add(Probed("new")); }));
        host.Start("a");
        host.Frames(1);
        host.Engine.PrepareScene("b");
        Assert.Equal(1, builds);
        var built = host.Engine.PreparedSceneRoots!.Single();
        host.Frames(1);
        Assert.Null(host.Engine.FindIncludingInactive("new"));
        Assert.DoesNotContain(_log, line => line.StartsWith("new:"));
        Assert.Equal("a", host.Engine.SceneName);

        host.Engine.LoadScene("b");
        host.Frames(1);
        Assert.Equal(1, builds);
        Assert.Same(built, host.Engine.Find("new"));
        Assert.Null(host.Engine.PreparedSceneRoots);
        host.Frames(1);
        // Frame 1 ran the old scene, frame 2 ran with the new one waiting, frame 3 made the swap,
        // so the start falls in frame 4.
        Assert.Contains("new:start@4", _log);
    }

    [Fact]
    public void A_scene_built_ahead_is_forgotten_when_another_one_loads_and_readiness_is_the_hosts_word()
    {
        var builds = 0;
        using var host = HostWith(new SceneOf("a", _ => { }), new SceneOf("b", s => { builds++; s.Add(new Node("new")); }));
        host.Start("a");
        // With nothing prepared the answer is already true, so a caller can ask without preparing
        // first.
        Assert.True(host.Engine.IsPreparedSceneReady);
        host.Engine.PrepareScene("b");
        Assert.True(host.Engine.IsPreparedSceneReady); // a host with nothing to get ready
        var ready = false;
        // The delegate is asked at each reading, so flipping the captured variable changes the
        // answer without preparing again.
        host.Engine.PreparedSceneDrawable = () => ready;
        Assert.False(host.Engine.IsPreparedSceneReady);
        ready = true;
        Assert.True(host.Engine.IsPreparedSceneReady);

        // Loading any scene but the prepared one drops it, even the scene already running. The
        // later load of "b" must then build it again, which makes two builds.
        host.Engine.LoadScene("a");
        host.Frames(1);
        Assert.Null(host.Engine.PreparedSceneRoots);
        host.Engine.LoadScene("b");
        host.Frames(1);
        Assert.Equal(2, builds);
        Assert.Contains("register its builder", Assert.Throws<ArgumentException>(() => host.Engine.PrepareScene("nowhere")).Message);
    }

    [Fact]
    public void Find_looks_in_the_scene_first_then_the_long_lived_objects_and_skips_inactive_ones()
    {
        using var host = HostWith(new SceneOf("s", s =>
        {
            s.Add(new Node("menu") { new Node("closebtn") });
            var hidden = s.Add(new Node("hidden"));
            hidden.SetActive(false);
        }));
        host.Start("s");
        var kept = new Node("closebtn");
        host.Engine.KeepAlive(kept);

        // Two nodes carry this name; having "menu" as parent shows that the scene's one was found.
        Assert.Equal("menu", host.Engine.Find("closebtn")!.Parent!.Name);
        Assert.Null(host.Engine.Find("hidden"));
        Assert.NotNull(host.Engine.FindIncludingInactive("hidden"));
        host.Engine.Find("menu")!.Destroy();
        // Destroying the menu takes its button along, and the lookup falls through to the kept
        // object.
        Assert.Same(kept, host.Engine.Find("closebtn"));
    }

    [Fact]
    public void Find_answers_after_each_kind_of_change_to_the_tree_as_a_fresh_search_would()
    {
        using var host = HostWith(new SceneOf("s", s => s.Add(new Node("garden") { new Node("nest") })));
        host.Start("s");
        var engine = host.Engine;
        var nest = engine.Find("nest")!;
        // Asked before the node exists, so that a remembered miss would show up once it is added.
        Assert.Null(engine.Find("egg"));

        var egg = nest.Add(new Node("egg"));
        Assert.Same(egg, engine.Find("egg"));
        egg.SetActive(false);
        Assert.Null(engine.Find("egg"));
        Assert.Same(egg, engine.FindIncludingInactive("egg"));
        egg.SetActive(true);
        egg.Name = "chick";
        Assert.Null(engine.Find("egg"));
        Assert.Same(egg, engine.Find("chick"));
        var sky = engine.AddRoot(new Node("sky") { new Node("cloud") });
        Assert.Same(sky.Children[0], engine.Find("cloud"));
        var twin = engine.Find("garden")!.Add(new Node("chick"));
        // The search goes depth first in sibling order: the egg lies deeper, but under the nest,
        // which comes before the twin among the garden's children.
        Assert.Same(egg, engine.Find("chick"));
        // Moving the twin ahead of the nest reverses that answer, so a mere reorder must count as
        // a change to the tree.
        twin.SetAsFirstSibling();
        Assert.Same(twin, engine.Find("chick"));
        twin.Destroy();
        Assert.Same(egg, engine.Find("chick"));
        // Without a parent the node is out of the scene; it does not become a root.
        egg.SetParent(null);
        Assert.Null(engine.Find("chick"));
    }

    [Fact]
    public void Quitting_runs_every_quit_hook_also_of_inactive_objects()
    {
        using var host = HostWith(new SceneOf("s", s =>
        {
            s.Add(Probed("shown"));
            // An inactive node never starts, yet its quit hook must still run.
            s.Add(Probed("asleep")).SetActive(false);
        }));
        host.Start("s");
        host.Frames(1);
        host.Quit();
        Assert.Contains("shown:quit", _log);
        Assert.Contains("asleep:quit", _log);
    }

    [Fact]
    public void A_component_on_an_inactive_node_starts_when_the_node_is_shown()
    {
        using var host = HostWith(new SceneOf("s", s => s.Add(Probed("later")).SetActive(false)));
        host.Start("s");
        host.Frames(2);
        Assert.Empty(_log);
        host.Engine.FindIncludingInactive("later")!.SetActive(true);
        host.Frames(1);
        // Start, update and late all come in the first frame after showing; the two hidden frames
        // still count, hence 3.
        Assert.Equal(new[] { "later:start@3", "later:update@3", "later:late@3" }, _log);
    }

    [Fact]
    public void A_disabled_component_starts_when_enabled_and_a_new_child_runs_after_its_parent()
    {
        using var host = HostWith(new SceneOf("s", s =>
        {
            s.Add(Probed("first"));
            s.Add(Probed("sleeper")).GetComponent<Probe>()!.Enabled = false;
        }));
        host.Start("s");
        host.Frames(3);
        Assert.DoesNotContain(_log, l => l.StartsWith("sleeper:"));
        // Only the component is disabled, not its node, so Find still reaches it.
        host.Engine.Find("sleeper")!.GetComponent<Probe>()!.Enabled = true;
        host.Frames(1);
        Assert.Contains("sleeper:start@4", _log);

        // A node put under another runs right after its new parent from the next frame on.
        _log.Clear();
        host.Engine.Find("first")!.Add(Probed("child"));
        host.Frames(1);
        // The child starts before any update of that frame. Its update then comes between its
        // parent's and the sleeper's, so tree position decides and not the time of adding.
        Assert.Equal(new[] { "child:start@5", "first:update@5", "child:update@5", "sleeper:update@5" },
            _log.Where(l => l.Contains("start") || l.Contains("update")));
    }

    [Fact]
    public void A_misuse_fails_with_a_message_that_says_the_fix()
    {
        using var host = HostWith(new SceneOf("s", _ => { }));
        var e = Assert.Throws<ArgumentException>(() => host.Engine.LoadScene("nowhere"));
        Assert.Contains("register its builder", e.Message);
        var child = new Node("leaf");
        // Gives the leaf a parent, since KeepAlive refuses a node that hangs under another.
        new Node("root").Add(child);
        Assert.Contains("only root objects", Assert.Throws<InvalidOperationException>(() => host.Engine.KeepAlive(child)).Message);
    }
}
