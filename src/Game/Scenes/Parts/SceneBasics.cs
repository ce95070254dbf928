namespace FourLanes.Game.Scenes.Parts;

/// <summary>What every scene places: the air and light, the hub, the level table, the kept level things.</summary>
public static class SceneBasics
{
    public static void Air(LevelLook look)
    {
        RenderSettings.Ambient = look.Ambient;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = look.Fog;
        RenderSettings.FogStart = look.FogStart;
        RenderSettings.FogEnd = look.FogEnd;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = look.SunEuler;
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = look.Sun;
        light.Intensity = 1f;
    }

    public static void Managers()
    {
        new SceneObject("EventDispatcher").AddComponent<_Menu_LeveL_EventDispatcher>();
        new SceneObject("LevelsManager").AddComponent<LevelsManager>();
        new SceneObject("TimeManager").AddComponent<TimeManager>();
        SoundBuilder.Effects();
    }

    /// <summary>
    /// The level things kept across loads: the gameplay camera (with the wind in front of it), the
    /// screen effects and the HUD camera with its aspect fixer, woken in that order. A copy built
    /// by a later scene removes itself, so every scene may place them.
    /// </summary>
    public static void LevelThings(LevelLook look)
    {
        if (KeepLiveLevelThings.objectCreated)
        {
            var kept = GameplayCameraManager.instance?.GetComponent<Camera>();
            if (kept != null) kept.Background = look.Sky;
            return;
        }
        var root = SceneObject.CreateInactive("LevelThings");
        var cameraObject = GameplayCamera(root, look);
        var effects = ScreenEffects(root, cameraObject);
        var hudCamera = new SceneObject("HudCamera", root.Transform);
        HudBuilder.BuildCamera(hudCamera);
        hudCamera.AddComponent<TarnikInputManager>();
        hudCamera.AddComponent<FixOrto>();
        hudCamera.SetActive(false);

        var things = root.AddComponent<KeepLiveLevelThings>();
        things.mainMenuSound = SoundBuilder.MenuMusic(root.Transform);
        things.ThingsToManage.Add(cameraObject);
        things.ThingsToManage.Add(effects);
        things.ThingsToManage.Add(hudCamera);
        root.SetActive(true);
    }

    /// <summary>Hands this level's HUD rows and corners to the kept HUD aspect fixer.</summary>
    public static void FitHud(SceneObject hud)
    {
        var fixer = Kept<FixOrto>();
        if (fixer == null) return;
        fixer.top = Found(hud, HudBuilder.TopRow);
        fixer.down = Found(hud, HudBuilder.BottomRow);
        fixer.left = Found(hud, HudBuilder.TopLeft, HudBuilder.BottomLeft);
        fixer.right = Found(hud, HudBuilder.TopRight, HudBuilder.BottomRight);
    }

    static SceneObject[] Found(SceneObject hud, params string[] names)
    {
        var found = new List<SceneObject>(names.Length);
        foreach (var name in names)
            if (hud.Transform.Find(name) is { } t) found.Add(t.SceneObject);
        return found.ToArray();
    }

    /// <summary>A component on one of the kept level things, awake or asleep.</summary>
    public static T? Kept<T>() where T : Component
    {
        var things = KeepLiveLevelThings.instance;
        if (things == null) return null;
        foreach (var thing in things.ThingsToManage)
            if (thing != null && thing.GetComponent<T>() is { } found) return found;
        return null;
    }

    static SceneObject GameplayCamera(SceneObject root, LevelLook look)
    {
        var cameraObject = new SceneObject("GameplayCamera", root.Transform);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 50f;
        camera.Near = 0.3f;
        camera.Far = 300f;
        camera.Background = look.Sky;
        camera.CullingMask = ~GameLayers.HudMask;
        cameraObject.AddComponent<GameplayCameraManager>();
        cameraObject.SetActive(false);
        return cameraObject;
    }

    /// <summary>
    /// The damage and turbo tint, an additive overlay between the road and the HUD, and the wind:
    /// streaks blown from a point ahead of the camera back past it.
    /// </summary>
    static SceneObject ScreenEffects(SceneObject root, SceneObject cameraObject)
    {
        var effects = new SceneObject("ScreenEffects", root.Transform);
        var screen = new SceneObject("DamageScreen", effects.Transform);
        var tint = screen.AddComponent<ScreenTint>();
        tint.Additive = true;
        tint.Alpha = 1f;
        tint.AfterCameraDepth = 0f;

        var wind = new SceneObject("Wind", cameraObject.Transform);
        wind.Transform.LocalPosition = new Vector3(0, 0.5f, 40f);
        wind.Transform.LocalRotation = Rotations.Euler(0, 180f, 0);
        var emitter = wind.AddComponent<ParticleEmitter>();
        emitter.Spread = 9f;
        emitter.Lifetime = 0.7f;
        emitter.StartSize = 0.09f;
        emitter.EndSize = 0.03f;
        emitter.EndColor = new Color(1, 1, 1, 0);
        emitter.MaxParticles = 64;
        emitter.Additive = true;

        var fx = effects.AddComponent<CameraFX>();
        fx.damageScreen = screen;
        fx.wind = wind;
        effects.SetActive(false);
        return effects;
    }

    /// <summary>A flat screen: an orthographic camera one unit high, looking at the origin from in front.</summary>
    public static Camera FlatCamera(string name, Color background)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Projection = Projection.Orthographic;
        camera.OrthographicSize = 0.5f;
        camera.Background = background;
        camera.Bends = false;
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }
}
