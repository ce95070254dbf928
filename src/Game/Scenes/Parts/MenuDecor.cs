using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// What makes a flat menu screen move: a random sliding backdrop, a glow that builds behind the
/// title, sparkles beside it, drifting motes, and the records labels (the speed record and the
/// best score).
/// </summary>
public static class MenuDecor
{
    public const string BackdropsName = "Backdrops", RecordsName = "Records";
    public const string SpeedRecordName = "SpeedRecord", BestScoreName = "BestScore";

    static readonly Color[] BackdropTints =
    {
        new(0.34f, 0.44f, 0.62f), new(0.3f, 0.52f, 0.52f), new(0.46f, 0.38f, 0.6f),
    };

    /// <summary>One of the backdrops, chosen each time the menu opens, far behind everything.</summary>
    public static SceneObject Backdrops()
    {
        var root = SceneObject.CreateInactive(BackdropsName);
        root.Transform.Position = new Vector3(0, 0, 5f);
        for (int i = 0; i < BackdropTints.Length; i++)
            DecorLook.Backdrop(root.Transform, "Backdrop_" + i, new Vector2(3.2f, 1.02f), BackdropTints[i]);
        root.AddComponent<RandomList>();
        root.SetActive(true);
        return root;
    }

    /// <summary>The title's glow and sparkles; on every other game the sparkles sit a little lower.</summary>
    public static void Title(Vector2 at, float width)
    {
        var glow = new SceneObject("TitleGlow");
        glow.Transform.Position = new Vector3(at.X, at.Y, 1f);
        glow.Transform.LocalScale = new Vector3(width * 1.3f, 0.22f, 1f);
        var renderer = glow.AddComponent<MeshRenderer>();
        renderer.Mesh = ArtCache.Get("mesh.plate", PlateLook.QuadMesh);
        renderer.SharedMaterial = ArtMaterials.HudGlow;
        renderer.Material!.Color = new Color(WindowParts.Title.R, WindowParts.Title.G, WindowParts.Title.B, 0.6f);
        glow.AddComponent<FadeItem>().delay = 0.5f;

        var sparkles = new SceneObject("TitleSparkles");
        DecorLook.Sparkle(sparkles.Transform, "Left", new Vector3(-width * 0.55f, at.Y + 0.03f, -0.1f), 0.07f);
        DecorLook.Sparkle(sparkles.Transform, "Right", new Vector3(width * 0.55f, at.Y - 0.02f, -0.1f), 0.055f);
        DecorLook.SpinningSparkle(sparkles.Transform, "Top", new Vector3(width * 0.3f, at.Y + 0.07f, -0.1f), 0.04f);
        var places = new SceneObject("SparklePlaces");
        var lower = new SceneObject("Lower", places.Transform);
        lower.Transform.LocalPosition = new Vector3(0, -0.015f, 0);
        sparkles.AddComponent<ChangeTranslateFrom>().source = new SceneObject?[] { lower };

        var motes = new SceneObject("Motes");
        motes.Transform.Position = new Vector3(0, -0.6f, 2f);
        motes.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var emitter = motes.AddComponent<ParticleEmitter>();
        emitter.RatePerSecond = 6f;
        emitter.Lifetime = 6f;
        emitter.StartSpeed = 0.15f;
        emitter.Spread = 70f;
        emitter.StartSize = 0.012f;
        emitter.EndSize = 0.004f;
        emitter.StartColor = new Color(1f, 0.85f, 0.45f, 0.6f);
        emitter.MaxParticles = 48;
        emitter.Texture = ArtTextures.Glow;
        // Under every panel and line of text.
        motes.AddComponent<materialProrityHigh>();
    }

    /// <summary>
    /// The speed record and the best score, side by side near the bottom, each with its caption;
    /// they read the stored records when the menu opens.
    /// </summary>
    public static SceneObject Records(float y)
    {
        var root = new SceneObject(RecordsName);
        // Under the panels of the notices that open over the menu.
        const int queue = 3000;
        WindowParts.Label(root.Transform, "SpeedCaption", "SPEED RECORD", new Vector2(-0.42f, y + 0.03f), 0.024f, WindowParts.Body).RenderQueue = queue;
        var speed = WindowParts.Label(root.Transform, SpeedRecordName, "", new Vector2(-0.42f, y - 0.015f), 0.04f, WindowParts.Title);
        speed.Font = FontFace.Bold;
        speed.RenderQueue = queue;
        speed.SceneObject.AddComponent<VelocityText>().unit = true;
        speed.SceneObject.AddComponent<velocityRecordTextUpdate>();
        speed.SceneObject.AddComponent<Pulse>();

        WindowParts.Label(root.Transform, "ScoreCaption", "BEST SCORE", new Vector2(0.42f, y + 0.03f), 0.024f, WindowParts.Body).RenderQueue = queue;
        var score = WindowParts.Label(root.Transform, BestScoreName, "0", new Vector2(0.42f, y - 0.015f), 0.04f, WindowParts.Title);
        score.Font = FontFace.Bold;
        score.RenderQueue = queue;
        score.SceneObject.AddComponent<scoreRecordUpdateText>();
        return root;
    }
}
