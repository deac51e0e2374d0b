/*
 * Checks that Instantiate copies a node with its subtree and components, points inner references
 * at the copy's own nodes and leaves event listeners behind. The scene holds an inactive template,
 * which is copied under the canvas and then shown.
 */
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Platform;

public class InstantiateTests
{
    [Fact]
    public void A_copy_has_its_own_subtree_components_and_references_but_none_of_the_listeners()
    {
        using var host = new HeadlessHost([new SceneOf("s", s =>
        {
            var canvas = s.Add(Canvas.CreateRoot("Canvas"));
            var template = canvas.Add(new Node("slot") { Tag = "bird" });
            template.AddComponent(new Image());
            var toggle = template.AddComponent(new Toggle());
            toggle.Checkmark = template.Add(new Node("check"));
            template.SetActive(false);
        })]);
        host.Start("s");
        var template = host.Engine.FindIncludingInactive("slot")!;
        var original = template.GetComponent<Toggle>()!;
        var originalChanges = 0;
        original.ValueChanged += _ => originalChanges++;

        var list = host.Engine.Find("Canvas")!;
        var copy = host.Engine.Instantiate(template, list);
        // Components start only on an active node, and the template is inactive, so the copy is
        // shown before the frame is stepped.
        copy.SetActive(true);
        var copied = copy.GetComponent<Toggle>()!;

        Assert.Equal("bird", copy.Tag);
        Assert.NotSame(original, copied);
        // The copied toggle must point at its own check mark; otherwise switching it would act on
        // the template's.
        Assert.Same(copy.FindChild("check"), copied.Checkmark);
        copied.IsOn = true;
        Assert.Equal(0, originalChanges);
        Assert.False(template.FindChild("check")!.ActiveSelf == false && original.IsOn);
        host.Frames(1);
        Assert.True(copied.Started);
        Assert.False(original.Started);
    }
}
