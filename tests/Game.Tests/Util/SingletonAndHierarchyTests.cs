/*
 * Checks how scene managers are found through a static instance, and the helpers for hierarchy,
 * fields, transforms and materials. SingletonBehaviour searches for its manager and remembers the
 * answer, a miss included, so the tests change the scene in ways that must, or must not, end what
 * is remembered. ParticleManager, CarPrefabsContainer and GameplayCameraManager are checked for
 * letting go of a destroyed instance. Every test needs a host, since scene objects live in its
 * runtime.
 */
using FourLanes.Game.Util.Stuff;

namespace FourLanes.Game.Tests.Util;

public class SingletonAndHierarchyTests
{
    sealed class Manager : SingletonBehaviour<Manager> { }

    /// <summary>
    /// Has nothing to do with the singleton, so it serves as the unrelated component in the miss
    /// tests and as the thing to find in the hierarchy test.
    /// </summary>
    sealed class Marker : Behaviour { }

    /// <summary>
    /// Mixes what the field collection must find with what it must skip: a public and a private
    /// SceneObject field, and between and after them an int and a string.
    /// </summary>
    sealed class Panel
    {
        public SceneObject? first;
        public int count = 1;
        SceneObject? second;
        public string? text = "";
        public SceneObject? Second { get => second; set => second = value; }
    }

    [Fact]
    public void Singleton_finds_the_live_manager_and_after_a_scene_change_the_new_one()
    {
        using var host = new HeadlessHost();
        Manager? a = null, b = null;
        host.Runtime.Scenes.Register("a", _ => a = new SceneObject("manager a").AddComponent<Manager>());
        host.Runtime.Scenes.Register("b", _ => b = new SceneObject("manager b").AddComponent<Manager>());

        host.Load("a");
        host.RunFrames(1);
        Assert.Same(a, Manager.instance);
        Assert.Same(a, Manager.instance);

        host.Runtime.Scenes.Load("b");
        host.RunFrames(2);
        // The first manager went away with its scene, so the remembered answer has to be given up
        // for the one in scene b.
        Assert.Same(b, Manager.instance);
    }

    [Fact]
    public void Singleton_is_none_when_no_active_manager_exists_and_finds_one_created_later()
    {
        using var host = Hosts.WithScene(_ => { });
        Assert.Null(Manager.instance);

        var obj = new SceneObject("late");
        // A manager on an inactive object does not count. Switching the object on is enough for it
        // to be found, even though the read before it came back empty.
        obj.SetActive(false);
        obj.AddComponent<Manager>();
        Assert.Null(Manager.instance);

        obj.SetActive(true);
        Assert.NotNull(Manager.instance);
    }

    /// <summary>The managers that register themselves: how to make one and how to read the registered one.</summary>
    public static TheoryData<string> SceneInstances => new() { "particles", "car catalogue", "gameplay camera" };

    /// <summary>
    /// The theory passes names, which are turned into delegates here. The last arm takes every
    /// other name, so a name added to SceneInstances without an arm of its own would test the
    /// camera again.
    /// </summary>
    static (Func<SceneObject, Component> Add, Func<Component?> Read) SceneInstance(string name) => name switch
    {
        "particles" => (o => o.AddComponent<ParticleManager>(), () => ParticleManager.instance),
        "car catalogue" => (o => o.AddComponent<CarPrefabsContainer>(), () => CarPrefabsContainer.instance),
        _ => (o => o.AddComponent<GameplayCameraManager>(), () => GameplayCameraManager.instance),
    };

    [Theory]
    [MemberData(nameof(SceneInstances))]
    public void A_registered_manager_reads_as_none_once_destroyed_or_after_a_process_reset(string name)
    {
        var (add, read) = SceneInstance(name);
        Component? first = null;
        using (var host = Hosts.WithScene(_ => first = add(new SceneObject("first"))))
        {
            Assert.Same(first, read());
            SceneObject.Destroy(first!.SceneObject);
            // The frame lets the Destroy take effect before the instance is read.
            host.RunFrames(1);
            Assert.Null(read());

            var second = add(new SceneObject("second"));
            Assert.Same(second, read());
            // Starting another host resets the static state. The second manager was never
            // destroyed, so the null comes from the reset alone.
            using var fresh = new HeadlessHost();
            Assert.Null(read());
        }
    }

    [Fact]
    public void A_remembered_miss_ends_when_a_manager_is_added_to_a_live_object_or_enabled()
    {
        using var host = Hosts.WithScene(_ => { });
        var live = new SceneObject("live");
        // This read comes first on purpose: it leaves a miss to be remembered, which the following
        // steps then try to end.
        Assert.Null(Manager.instance);
        // Steady frames change nothing a search could find: the miss holds without searching again.
        int stamp = SceneObject.FindStamp;
        host.RunFrames(3);
        Assert.Equal(stamp, SceneObject.FindStamp);
        Assert.Null(Manager.instance);

        // The object was already live, so adding the component is the event that has to end the
        // miss.
        var added = live.AddComponent<Manager>();
        Assert.Same(added, Manager.instance);

        // DestroyNow works without a frame, so the instance is read straight away. That leaves a
        // new miss for the enabling step below.
        SceneObject.DestroyNow(live);
        Assert.Null(Manager.instance);
        var other = new SceneObject("other");
        var disabled = other.AddComponent<Manager>();
        // A disabled component is passed over just like one on an inactive object, until Enabled
        // is set again.
        disabled.Enabled = false;
        Assert.Null(Manager.instance);
        disabled.Enabled = true;
        Assert.Same(disabled, Manager.instance);
    }

    [Fact]
    public void A_remembered_miss_outlasts_pools_switching_other_objects_and_ends_when_a_manager_is_switched_on()
    {
        using var host = Hosts.WithScene(_ => { });
        var pooled = new SceneObject("pooled");
        pooled.AddComponent<Marker>();
        // Created inactive, so its manager has at no point been live when the miss is recorded.
        var parked = SceneObject.CreateInactive("parked");
        parked.AddComponent<Manager>();
        Assert.Null(Manager.instance);

        // This stamp belongs to one type. Switching and creating Marker objects must leave the
        // Manager stamp alone, or busy pools would force a new search again and again.
        int stamp = SceneObject.FindStampOf<Manager>();
        for (int i = 0; i < 5; i++)
        {
            pooled.SetActive(false);
            pooled.SetActive(true);
            new SceneObject("made " + i).AddComponent<Marker>();
        }
        host.RunFrames(2);
        Assert.Equal(stamp, SceneObject.FindStampOf<Manager>());
        Assert.Null(Manager.instance);

        parked.SetActive(true);
        Assert.Same(parked.GetComponent<Manager>(), Manager.instance);
    }

    [Fact]
    public void Hierarchy_lookups_walk_parents_siblings_and_direct_children()
    {
        using var host = Hosts.WithScene(_ => { });
        // The tree is root > middle > leaf and sibling, with grandchild under leaf. Root, sibling
        // and grandchild carry a Marker; middle and leaf have none, so lookups from leaf have to
        // move on.
        var root = new SceneObject("root");
        root.AddComponent<Marker>();
        var middle = new SceneObject("middle", root.Transform);
        var leaf = new SceneObject("leaf", middle.Transform);
        var sibling = new SceneObject("sibling", middle.Transform);
        var siblingMarker = sibling.AddComponent<Marker>();
        new SceneObject("grandchild", leaf.Transform).AddComponent<Marker>();

        Assert.Same(root.GetComponent<Marker>(), HierarchyUtilities.Get_From_Parents_Or_Self<Marker>(leaf));
        Assert.Same(siblingMarker, HierarchyUtilities.Get_From_Parents_Or_Self<Marker>(sibling));
        // Without "Or_Self" the sibling's own marker is passed over, and the search climbs through
        // middle to root.
        Assert.Same(root.GetComponent<Marker>(), HierarchyUtilities.Get_From_Parents<Marker>(sibling));
        Assert.Same(siblingMarker, HierarchyUtilities.Get_From_Brotherhood<Marker>(leaf));
        // Grandchild's marker is left out because it lies two levels below middle.
        Assert.Equal(new[] { siblingMarker }, HierarchyUtilities.GetListOfComponentsInChildren<Marker>(middle));
    }

    [Fact]
    public void Field_collection_lists_the_fields_of_the_exact_type_in_order()
    {
        using var host = Hosts.WithScene(_ => { });
        var one = new SceneObject("one");
        var two = new SceneObject("two");
        var panel = new Panel { first = one, Second = two };

        // The private field is listed with the public one, in the order of declaration.
        Assert.Equal(new[] { one, two }, ReflectionUtilities.CollectAllFields<SceneObject, Panel>(panel));
        // Empty fields stay in the list as null, so its length follows the type and not the
        // values; a null panel gives an empty list instead of an error.
        Assert.Equal(new SceneObject?[] { null, null }, ReflectionUtilities.CollectAllFields<SceneObject, Panel>(new Panel()));
        Assert.Empty(ReflectionUtilities.CollectAllFields<SceneObject, Panel>(null));
    }

    [Fact]
    public void Transform_helpers_reset_reparent_and_copy()
    {
        using var host = Hosts.WithScene(_ => { });
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var obj = new SceneObject("obj");
        obj.Transform.Position = new Vector3(1, 2, 3);
        obj.Transform.LocalScale = new Vector3(2, 2, 2);

        // With false as the last argument the object moves to the parent's origin, world (10, 0,
        // 0), but keeps its scale of 2.
        TransformUtilities.SetParentAndResetTransform(obj.Transform, parent.Transform, false);
        Assert.Equal(new Vector3(10, 0, 0), obj.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), obj.Transform.LocalScale);

        var other = new SceneObject("other");
        TransformUtilities.CopyTransform(obj.Transform, other.Transform);
        Assert.Equal(new Vector3(10, 0, 0), other.Transform.Position);
    }

    [Fact]
    public void Mesh_copy_and_colour_helpers_leave_the_original_material_alone()
    {
        using var host = Hosts.WithScene(_ => { });
        var plate = new SceneObject("plate");
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(Vector3.One);
        renderer.SharedMaterial = new Material("plate");
        var shared = renderer.SharedMaterial;

        var copy = InstantiateUtilities.CopyObjectAsMeshRenderer(plate);
        // Halves all four channels, alpha included, so white becomes 0.5 throughout. The copy must
        // have its own material for this, while the mesh stays shared with the plate.
        MaterialUtilities.Darker(copy, 0.5f);

        Assert.Equal("platecopy", copy.Name);
        Assert.Same(renderer.Mesh, copy.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), copy.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
    }
}
