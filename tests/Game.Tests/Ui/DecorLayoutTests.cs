/*
 * Builds small scenes in a headless host, lets the components' start-up and frame steps run, and
 * checks the mesh, material, visibility or position they leave behind. Objects are made inside the
 * scene callback but kept in locals declared outside it, so the assertions can reach them after
 * the scene has loaded. Where a component must find its fields filled in on activation, its object
 * is created inactive, configured, and then switched on. The scene callback comes first, extra
 * frames next and assertions last, and the host stays alive until the test method ends. The last
 * test works differently: it compares draws from the random source across two separate hosts.
 */
using FourLanes.Game.Art;
using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Tests.Ui;

/// <summary>The button mesh, texture tiling, and the components that show, hide and place objects.</summary>
public class DecorLayoutTests
{
    /// <summary>
    /// Mesh, material and corner size are assigned while the object is inactive, so activation
    /// finds them in place. The mesh and material are passed in shared on purpose, because the
    /// caller checks that the component changes copies of them.
    /// </summary>
    static MeshRenderer GridButton(string name, Vector3 scale, Mesh shared, float corner)
    {
        var o = SceneObject.CreateInactive(name);
        o.Transform.LocalScale = scale;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = shared;
        renderer.SharedMaterial = ArtMaterials.ButtonShine;
        o.AddComponent<MakeButtonMesh>().roundCornerSize = corner;
        o.SetActive(true);
        return renderer;
    }

    /// <summary>
    /// Two buttons of different proportions start from one shared mesh and material, so a change
    /// leaking from one to the other, or back into the shared source, shows up.
    /// </summary>
    [Fact]
    public void MakeButtonMesh_keeps_corner_thirds_a_fixed_size_on_its_own_copy_and_scrolls_its_second_texture()
    {
        MeshRenderer? wide = null, tall = null;
        var shared = DecorLook.ButtonGrid();
        // The clone is needed because comparing the shared array with itself would pass even if
        // the component had written into it.
        var original = (Vector3[])shared.Vertices.Clone();
        using var host = Hosts.WithScene(_ =>
        {
            wide = GridButton("Wide", new Vector3(3f, 1f, 2f), shared, 0.6f);
            tall = GridButton("Tall", new Vector3(1f, 1f, 4f), shared, 0.6f);
        });
        // These checks run before any extra frames: the mesh work has to be finished by the time
        // the scene is up.
        Assert.Equal(original, shared.Vertices);
        Assert.NotSame(wide!.Mesh, tall!.Mesh);
        Assert.True(wide.GetComponent<MakeButtonMesh>()!.Initiated);

        // Rows move along z by corner × 0.3333 / z scale, columns along x by corner × 0.3333 / x scale.
        foreach (var (renderer, scale) in new[] { (wide, new Vector3(3f, 1f, 2f)), (tall, new Vector3(1f, 1f, 4f)) })
        {
            // The grid is stored row by row with four vertices a row, so index = row * 4 + column.
            // Rows 1 and 2 start at 4 and 8, and columns 1 and 2 are the inner ones. Both z by row
            // and x by column run from 0.5 down to -0.5.
            var v = renderer.Mesh!.Vertices;
            // Dividing by the scale cancels the object's stretch, so a corner keeps its world
            // size. For the wide button, cw = 0.6 * 0.3333 / 2 = 0.09999, which puts row 1 at z
            // 0.40001, and 0.09999 * 2 gives about 0.2 units in the world. Its ch is 0.19998 / 3 =
            // 0.06666, and 0.06666 * 3 gives the same 0.2.
            float cw = 0.6f * 0.3333f / scale.Z, ch = 0.6f * 0.3333f / scale.X;
            for (int column = 0; column < 4; column++)
            {
                Assert.Equal(0.5f - cw, v[4 + column].Z, 5);
                Assert.Equal(-0.5f + cw, v[8 + column].Z, 5);
            }
            for (int row = 0; row < 4; row++)
            {
                Assert.Equal(0.5f - ch, v[row * 4 + 1].X, 5);
                Assert.Equal(-0.5f + ch, v[row * 4 + 2].X, 5);
                // The outer columns must stay on the edge; moving them would change the button's
                // overall size.
                Assert.Equal(0.5f, v[row * 4].X, 5);
                Assert.Equal(-0.5f, v[row * 4 + 3].X, 5);
            }
        }

        // The offset is compared exactly with the clock read after the last frame, so the scroll
        // has to be computed from the current real time and not summed up frame by frame.
        host.RunFrames(20);
        float t = 0.5f * Clock.RealTime;
        Assert.Equal(new Vector2(t, t), wide.SharedMaterial!.GetTextureOffset("_MainTex2"));
        Assert.NotSame(wide.SharedMaterial, tall.SharedMaterial);
        // The material the buttons were given must still have a zero offset, which proves that the
        // scrolling happens on the renderers' own instances.
        Assert.Equal(Vector2.Zero, ArtMaterials.ButtonShine.GetTextureOffset("_MainTex2"));
    }

    /// <summary>
    /// The base scale is object size over texture size: 4 / 64 = 0.0625 and 1 / 32 = 0.03125. The
    /// other rows keep that 2:1 ratio and only change its size: tileX alone brings y to 1, giving
    /// (2, 1), while tileY or autoTile brings x to 1, giving (1, 0.5). The last two rows show that
    /// tileX gives way when combined with either of them.
    /// </summary>
    [Theory]
    // A 64 × 32 texture on a 4 × 1 object: one texel a unit gives (0.0625, 0.03125).
    [InlineData(false, false, false, 0.0625f, 0.03125f)]
    [InlineData(true, false, false, 2f, 1f)]
    [InlineData(false, true, false, 1f, 0.5f)]
    [InlineData(false, false, true, 1f, 0.5f)]
    [InlineData(true, false, true, 1f, 0.5f)]
    [InlineData(true, true, false, 1f, 0.5f)]
    public void ChangeTextureParametrs_tiles_the_texture_by_each_flag(bool tileX, bool tileY, bool autoTile, float x, float y)
    {
        MeshRenderer? renderer = null;
        using var host = Hosts.WithScene(_ =>
        {
            var o = SceneObject.CreateInactive("Tiled");
            o.Transform.LocalScale = new Vector3(4f, 1f, 1f);
            renderer = o.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Quad(1f, 1f);
            renderer.SharedMaterial = new Material("tiled") { Texture = new Texture("t", 64, 32) };
            // The flags are set before activation because the tiling is checked straight after
            // loading, with no further frames.
            var tiling = o.AddComponent<ChangeTextureParametrs>();
            (tiling.tileX, tiling.tileY, tiling.autoTile) = (tileX, tileY, autoTile);
            o.SetActive(true);
        });
        var scale = renderer!.SharedMaterial!.TextureScale;
        Assert.Equal(x, scale.X, 5);
        Assert.Equal(y, scale.Y, 5);
    }

    /// <summary>
    /// For onEnable true and hide false the target goes off, on at the start, off on disable, is
    /// reset to off, then on again at the next enable. With onEnable false it goes on once, stays
    /// on through the disable, and after the reset to off the second enable leaves it off.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ShowAllObjects_switches_its_list_on_each_enable_and_back_on_disable_or_once_on_its_first_frame(bool onEnable, bool hide)
    {
        SceneObject? owner = null, target = null;
        using var host = Hosts.WithScene(_ =>
        {
            target = new SceneObject("Target");
            // The target starts in the opposite state to the one expected, so a component that did
            // nothing would fail the first check.
            target.SetActive(hide);
            owner = SceneObject.CreateInactive("Owner");
            var show = owner.AddComponent<ShowAllObjects>();
            // The null entry checks that a gap in the list is skipped without an exception.
            show.toShow = new SceneObject?[] { target, null };
            show.hide = hide;
            show.onEnable = onEnable;
            owner.SetActive(true);
        });
        // No frame is run here, so this relies on the first frame having passed by the time
        // WithScene returns.
        Assert.Equal(!hide, target!.ActiveSelf);
        owner!.SetActive(false);
        host.RunFrames(1);
        Assert.Equal(onEnable ? hide : !hide, target.ActiveSelf);
        // Puts the target back to its starting state, so the next enable has to make a visible
        // change to pass.
        target.SetActive(hide);
        owner.SetActive(true);
        host.RunFrames(1);
        // Without onEnable the first frame was the only time.
        Assert.Equal(onEnable ? !hide : hide, target.ActiveSelf);
    }

    /// <summary>
    /// The owner is already active when the component is added, and the lists are filled in
    /// afterwards, so the first frame has to apply them. The later switches are checked without
    /// running a frame, so they must take effect inside SetActive itself.
    /// </summary>
    [Fact]
    public void HiddeOtherOnEnable_hides_and_shows_on_first_frame_and_enable_and_reverses_on_disable()
    {
        SceneObject? owner = null, hidden = null, shown = null;
        using var host = Hosts.WithScene(_ =>
        {
            hidden = new SceneObject("Hidden");
            shown = SceneObject.CreateInactive("Shown");
            owner = new SceneObject("Owner");
            var h = owner.AddComponent<HiddeOtherOnEnable>();
            h.objects = new SceneObject?[] { hidden };
            h.objectsToShow = new SceneObject?[] { shown };
        });
        Assert.False(hidden!.ActiveSelf);
        Assert.True(shown!.ActiveSelf);
        owner!.SetActive(false);
        Assert.True(hidden.ActiveSelf);
        Assert.False(shown.ActiveSelf);
        owner.SetActive(true);
        Assert.False(hidden.ActiveSelf);
        Assert.True(shown.ActiveSelf);
    }

    /// <summary>
    /// Zero children covers picking from an empty list, one covers a pick with nothing to hide, and
    /// four covers the ordinary case.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void RandomList_keeps_one_child_at_the_origin_and_hides_the_rest(int children)
    {
        SceneObject? list = null;
        using var host = Hosts.WithScene(_ =>
        {
            list = SceneObject.CreateInactive("List");
            // The starting positions are (1, 2, 3), (2, 2, 3) and so on, none at the origin, so a
            // child found at zero must have been moved there.
            for (int i = 0; i < children; i++)
                new SceneObject("Child" + i, list.Transform).Transform.LocalPosition = new Vector3(i + 1, 2, 3);
            // Both components sit on the same object and pull in opposite directions. The first
            // activation must end with a single child showing, and a later one with the whole set
            // back.
            list.AddComponent<RandomList>();
            list.AddComponent<EnableAllChildrens>();
            list.SetActive(true);
        });
        var t = list!.Transform;
        int active = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (!t.GetChild(i).SceneObject.ActiveSelf) continue;
            active++;
            Assert.Equal(Vector3.Zero, t.GetChild(i).LocalPosition);
        }
        // Which child is picked is random, so the test counts active children: 0 for an empty
        // list, otherwise 1.
        Assert.Equal(Math.Min(children, 1), active);
        // Shown again, every child comes back.
        list.SetActive(false);
        list.SetActive(true);
        for (int i = 0; i < t.ChildCount; i++) Assert.True(t.GetChild(i).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Games 1 and 3 are both odd, but the first is paired with an empty source and must stay put,
    /// so the move is seen with 3 and its absence with 2.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void ChangeTranslateFrom_moves_on_odd_games_only_and_never_with_an_empty_source(int games, bool emptySource)
    {
        SceneObject? moved = null;
        var place = new Vector3(5, 6, 7);
        using var host = new HeadlessHost();
        // The host is built by hand here because the game count has to be set before the scene is
        // loaded and its components start.
        GameSettings.totalGames = games;
        host.Runtime.Scenes.Register("t", _ =>
        {
            var source = new SceneObject("Place");
            source.Transform.LocalPosition = place;
            source.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
            moved = SceneObject.CreateInactive("Moved");
            moved.AddComponent<ChangeTranslateFrom>().source = emptySource ? Array.Empty<SceneObject?>() : new SceneObject?[] { source };
            moved.SetActive(true);
        });
        host.Load("t");
        host.RunFrames(1);
        bool expectMove = games % 2 == 1 && !emptySource;
        Assert.Equal(expectMove ? place : Vector3.Zero, moved!.Transform.LocalPosition);
    }

    /// <summary>
    /// The object belongs to viewpoint 0, so it survives the first three frames and disappears one
    /// frame after the id becomes 1. Going back to 0 does not restore it: the object carrying the
    /// component is itself inactive by then.
    /// </summary>
    [Fact]
    public void VisibleControler_hides_its_object_once_the_viewpoint_is_left_and_it_stays_hidden()
    {
        SceneObject? shy = null;
        MainMenuCameraManager? cameras = null;
        using var host = Hosts.WithScene(_ =>
        {
            cameras = new SceneObject("MenuCameras").AddComponent<MainMenuCameraManager>();
            shy = new SceneObject("Shy");
            shy.AddComponent<VisibleControler>().CameraIndex = 0;
        });
        host.RunFrames(3);
        Assert.True(shy!.ActiveSelf);
        cameras!.current_MenuCamera_id = 1;
        host.RunFrames(1);
        Assert.False(shy.ActiveSelf);
        cameras.current_MenuCamera_id = 0;
        host.RunFrames(3);
        Assert.False(shy.ActiveSelf);
    }

    /// <summary>
    /// One helper type is put on a mesh, a text and a particle emitter, and the same queue is
    /// expected on the three of them.
    /// </summary>
    [Theory]
    [InlineData(typeof(materialPrority), 5002)]
    [InlineData(typeof(materialProrityLow), 5001)]
    [InlineData(typeof(Priority), 4001)]
    [InlineData(typeof(materialProrityHigh), 100)]
    public void Render_order_helpers_set_their_queue_on_the_first_frame(Type helper, int queue)
    {
        MeshRenderer? renderer = null;
        TextMesh? text = null;
        ParticleEmitter? particles = null;
        // The starting queue of 4000 differs from the four expected values, so a helper that did
        // nothing would be caught.
        var shared = new Material("shared", ShaderNames.Hud) { RenderQueue = 4000 };
        using var host = Hosts.WithScene(_ =>
        {
            var o = SceneObject.CreateInactive("Ordered");
            renderer = o.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Quad(1f, 1f);
            renderer.SharedMaterial = shared;
            var other = new SceneObject("Label").AddComponent<TextMesh>();
            text = other;
            other.SceneObject.AddComponent(helper);
            particles = new SceneObject("Sparks").AddComponent<ParticleEmitter>();
            particles.SceneObject.AddComponent(helper);
            o.AddComponent(helper);
            o.SetActive(true);
        });
        Assert.Equal(queue, renderer!.SharedMaterial!.RenderQueue);
        // The renderer's own instance changed; the shared material did not.
        Assert.Equal(4000, shared.RenderQueue);
        Assert.Equal(queue, text!.RenderQueue);
        Assert.Equal(queue, particles!.RenderQueue);
    }

    /// <summary>
    /// A decoration that drew from Dice would shift the numbers gameplay gets afterwards, so adding
    /// decor could change how a run plays out.
    /// </summary>
    [Fact]
    public void Decorations_draw_nothing_from_the_games_random_source()
    {
        // Builds a scene, runs 120 frames and returns the next draw. One extra draw along the way
        // would move the sequence on and give a different number. The comparison depends on a new
        // host starting Dice from the same state as the one before.
        int NextAfter(Action<Scene> build)
        {
            using var host = Hosts.WithScene(build);
            host.RunFrames(120);
            return Dice.Range(0, int.MaxValue);
        }
        // The baseline scene holds a bare object, so its number is the one to expect when nothing
        // has drawn.
        int plain = NextAfter(_ => new SceneObject("Nothing"));
        int decorated = NextAfter(_ =>
        {
            FourLanes.Game.Scenes.Parts.MenuDecor.Showroom(Vector3.Zero);
            FourLanes.Game.Scenes.Parts.MenuDecor.TitleSparkles(new SceneObject("Screen").Transform, Vector2.Zero, 0.5f);
            DecorLook.Sparkle(null, "Star", Vector3.Zero, 0.1f);
            var sweep = new SceneObject("Sweep").AddComponent<BrakkoLogoType>();
            sweep.start = new SceneObject("From");
            sweep.end = new SceneObject("To");
            sweep.LogoType = new SceneObject("Logo");
            sweep.speed = 3f;
        });
        Assert.Equal(plain, decorated);
    }
}
