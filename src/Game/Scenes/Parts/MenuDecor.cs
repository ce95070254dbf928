using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// What makes the main menu move: a glow of a random colour breathing under the car's platform,
/// a star spinning over it, rising motes, sparkles at the title, a welcome line that goes for good
/// once the player looks elsewhere, and the records labels (the speed record and the best score)
/// over a sliding strip of lane marks.
/// </summary>
public static class MenuDecor
{
    public const string GlowsName = "PlatformGlows", RecordsName = "RecordsPanel", WelcomeName = "Welcome";
    public const string SpeedRecordName = "SpeedRecord", BestScoreName = "BestScore";

    static readonly Color[] GlowTints =
    {
        new(0.95f, 0.69f, 0.2f, 0.7f), new(0.2f, 0.8f, 1f, 0.7f), new(0.9f, 0.3f, 0.8f, 0.7f),
    };

    /// <summary>The showroom's pieces around the platform at <paramref name="platform"/>.</summary>
    public static void Showroom(Vector3 platform)
    {
        // One glow of the three, chosen each time the menu opens.
        var glows = SceneObject.CreateInactive(GlowsName);
        glows.Transform.Position = platform + new Vector3(0, 0.27f, 0);
        for (int i = 0; i < GlowTints.Length; i++)
            DecorLook.FloorGlow(glows.Transform, "Glow_" + i, 8f, GlowTints[i]).AddComponent<FadeItem>().delay = 0.5f;
        glows.AddComponent<RandomList>();
        glows.SetActive(true);

        // On every other game the star hangs over the platform's other side.
        var star = DecorLook.SpinningSparkle(null, "PlatformStar", platform + new Vector3(-0.6f, 2.5f, 0.4f), 0.8f);
        var other = new SceneObject("PlatformStarOther");
        other.Transform.LocalPosition = platform + new Vector3(1.4f, 2.4f, -0.4f);
        star.AddComponent<ChangeTranslateFrom>().source = new SceneObject?[] { other };

        var motes = new SceneObject("Motes");
        motes.Transform.Position = platform + new Vector3(0, 0.3f, 0);
        motes.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        var emitter = motes.AddComponent<ParticleEmitter>();
        emitter.RatePerSecond = 8f;
        emitter.Lifetime = 4f;
        emitter.StartSpeed = 0.6f;
        emitter.Spread = 55f;
        emitter.StartSize = 0.06f;
        emitter.EndSize = 0.02f;
        emitter.StartColor = new Color(1f, 0.85f, 0.45f, 0.7f);
        emitter.MaxParticles = 48;
        emitter.Texture = ArtTextures.Glow;
        // Under every panel and line of text the menu's screens draw.
        motes.AddComponent<materialProrityHigh>();
    }

    /// <summary>Two sparkles at the corners of the title panel centred at <paramref name="at"/>, <paramref name="width"/> wide.</summary>
    public static void TitleSparkles(Transform screen, Vector2 at, float width)
    {
        DecorLook.Sparkle(screen, "SparkleLeft", new Vector3(at.X - width * 0.47f, at.Y + 0.1f, -0.03f), 0.08f);
        DecorLook.Sparkle(screen, "SparkleRight", new Vector3(at.X + width * 0.46f, at.Y - 0.1f, -0.03f), 0.065f);
    }

    /// <summary>A pulsing hint that shows on the main screen until the player first leaves it.</summary>
    public static void Welcome(Transform screen, Vector2 at)
    {
        var line = WindowParts.Label(screen, WelcomeName, "NEW HERE? PRESS PLAY!", at, 0.03f, Color.White);
        line.Font = FontFace.Bold;
        line.SceneObject.AddComponent<Pulse>();
        line.SceneObject.AddComponent<VisibleControler>().CameraIndex = 0;
        // Back at full size whenever the main screen opens again.
        line.SceneObject.AddComponent<ResizeOnEnable>().type = OnEnableChangeType.STRONG_POP_UP;
    }

    /// <summary>
    /// The speed record and the best score in a small panel, over lane marks sliding by; they read
    /// the stored records when the menu opens.
    /// </summary>
    public static SceneObject Records(Transform screen, Vector2 at)
    {
        var size = new Vector2(0.4f, 0.13f);
        var root = new SceneObject(RecordsName, screen);
        root.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        var panel = HudLook.Panel(root.Transform, "Panel", size);
        panel.Transform.LocalPosition = new Vector3(0, 0, 0.01f);
        var strip = DecorLook.Backdrop(root.Transform, "Lanes", size - new Vector2(0.04f, 0.04f), new Color(0.6f, 0.72f, 0.95f, 0.4f));
        strip.Transform.LocalPosition = new Vector3(0, 0, 0.005f);

        Row(root.Transform, "SpeedCaption", "TOP SPEED", SpeedRecordName, 0.025f).SceneObject.AddComponent<VelocityText>().unit = true;
        root.Transform.Find(SpeedRecordName)!.SceneObject.AddComponent<velocityRecordTextUpdate>();
        Row(root.Transform, "ScoreCaption", "BEST SCORE", BestScoreName, -0.025f).SceneObject.AddComponent<scoreRecordUpdateText>();
        return root;
    }

    static TextMesh Row(Transform parent, string captionName, string caption, string valueName, float y)
    {
        var label = WindowParts.Label(parent, captionName, caption, new Vector2(-0.1f, y), 0.026f, MenuParts.Dim);
        label.Font = FontFace.Bold;
        var value = WindowParts.Label(parent, valueName, "0", new Vector2(0.08f, y), 0.034f, WindowParts.Title);
        value.Font = FontFace.Bold;
        return value;
    }
}
