/*
 * Checks how SceneObject.Instantiate copies a tree of objects together with the fields of its
 * behaviours. Links holds the kinds of field that matter: references, an array and a list of
 * references, plain values and one field marked NonSerialized. The tests compare a clone with its
 * source, look at active flags after cloning, and fill a pool from one template.
 */
using System.Numerics;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Tests.Objects;

public class ClonerTests
{
    sealed class Links : Behaviour
    {
        public Transform? Child;
        public SceneObject? Outside;
        public Links? Self;
        public Transform[] Wheels = Array.Empty<Transform>();
        public List<SceneObject> Parts = new();
        public int[] Numbers = Array.Empty<int>();
        public float Speed;
        public string Label = "";
        [NonSerialized] public int RuntimeOnly;
        /// <summary>
        /// Still 0 in the template when it is cloned, so a 1 in the clone comes from the clone's
        /// own OnCreated.
        /// </summary>
        public int CreatedCount;

        protected override void OnCreated() => CreatedCount++;
    }

    [Fact]
    public void Clone_remaps_references_inside_and_keeps_references_outside()
    {
        using var host = TestScenes.Start(_ => { });
        var outside = new SceneObject("outside");
        // A template is inactive, so components added to it do not get OnCreated.
        var template = SceneObject.CreateTemplate("truck");
        var body = new SceneObject("body", template.Transform);
        body.Transform.LocalPosition = new Vector3(0, 1, 2);
        var wheel = new SceneObject("wheel", body.Transform);
        var links = template.AddComponent<Links>();
        links.Child = wheel.Transform;
        links.Outside = outside;
        links.Self = links;
        // One transform from inside the tree and one from outside, so the copy has to decide for
        // each element whether to remap it.
        links.Wheels = new[] { wheel.Transform, outside.Transform };
        links.Parts.Add(body);
        links.Numbers = new[] { 1, 2 };
        links.Speed = 7.5f;
        links.Label = "semi";
        links.RuntimeOnly = 42;

        Assert.Equal(0, links.CreatedCount);
        var clone = SceneObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var c = clone.GetComponent<Links>()!;

        Assert.True(clone.ActiveInHierarchy);
        Assert.False(template.ActiveInHierarchy);
        Assert.Equal(1, c.CreatedCount);
        Assert.Same(clone.Transform.Find("wheel"), c.Child);
        Assert.Same(outside, c.Outside);
        Assert.Same(c, c.Self);
        Assert.Same(clone.Transform.Find("wheel"), c.Wheels[0]);
        Assert.Same(outside.Transform, c.Wheels[1]);
        Assert.Same(clone.Transform.Find("body")!.SceneObject, c.Parts[0]);
        // The clone gets an array of its own, so changing its numbers leaves the template alone.
        Assert.NotSame(links.Numbers, c.Numbers);
        Assert.Equal(new[] { 1, 2 }, c.Numbers);
        Assert.Equal(7.5f, c.Speed);
        Assert.Equal("semi", c.Label);
        Assert.Equal(0, c.RuntimeOnly);
        // The root's new position plus the body's local one: (10, 0, 0) + (0, 1, 2).
        Assert.Equal(new Vector3(10, 1, 2), clone.Transform.Find("body")!.Position);
    }

    [Fact]
    public void Cloning_a_live_inactive_object_keeps_it_inactive_and_children_keep_their_flags()
    {
        using var host = TestScenes.Start(_ => { });
        var live = new SceneObject("segment");
        var hidden = new SceneObject("hidden", live.Transform);
        // Switched off by its own flag, before the parent goes off too.
        hidden.SetActive(false);
        live.SetActive(false);
        var clone = SceneObject.Instantiate(live);
        Assert.False(clone.ActiveSelf);
        // Switching the root on must not switch on a child that was off by itself.
        clone.SetActive(true);
        Assert.False(clone.Transform.Find("hidden")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Filling_a_pool_of_hundreds_from_a_template_works_in_one_frame()
    {
        using var host = TestScenes.Start(_ => { });
        var template = SceneObject.CreateTemplate("car");
        // Six parts and the root make seven objects in a tree.
        for (int i = 0; i < 6; i++) new SceneObject("part" + i, template.Transform).AddComponent<Links>();
        var pool = new List<SceneObject>();
        for (int i = 0; i < 300; i++)
        {
            var o = SceneObject.Instantiate(template);
            o.SetActive(false);
            pool.Add(o);
        }
        // 300 clones of seven objects plus the template's own seven, 2107 in all: templates and
        // inactive objects count as live.
        Assert.Equal(300 * 7 + 7, host.Runtime.LiveObjectCount);
        host.RunFrames(1);
    }
}
