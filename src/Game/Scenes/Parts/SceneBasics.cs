namespace FourLanes.Game.Scenes.Parts;

/// <summary>What every scene places: the air and light, the hub, the level table, the kept objects.</summary>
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
        SoundBuilder.Effects();
    }

    public const string GlobalsName = "Globals";
    public const string AnalyticsName = "Analytics";
    public const string ServicesName = "Services";
    public const string AdsClientName = "AdsClient";
    public const string LevelThingsName = "LevelThings";
    public const string MenuMusicName = "MenuMusic";

    /// <summary>
    /// Every object kept for the whole process: the global properties, the analytics object with
    /// the real-time clock, the offline analytics client and its listeners, the services container, the menu music and the level things. Every
    /// scene places them, so any scene can be started on its own; the copies a later scene brings
    /// remove themselves at creation. The debug switches come with the start screens only
    /// (<paramref name="debugSwitches"/>), so a scene started on its own can be given its own;
    /// started in debug mode, every scene brings them.
    /// </summary>
    public static void KeptObjects(LevelLook look, bool debugSwitches = false)
    {
        var globals = SceneObject.CreateInactive(GlobalsName);
        globals.AddComponent<GlobalProperties>().AppVersion = GlobalProperties.BuildVersion();
        if (debugSwitches || DebugManager.startInDebugMode) globals.AddComponent<DebugManager>();
        globals.SetActive(true);

        var analytics = SceneObject.CreateInactive(AnalyticsName);
        analytics.AddComponent<KeepSWRVEOnLoad>();
        analytics.AddComponent<TimeManager>();
        analytics.AddComponent<LocalAnalyticsHost>().pushListener = SWRVE_PushNotificationListener.CustomPushNotificationListener.Instance;
        analytics.AddComponent<SWRVE_EventsManager>();
        analytics.AddComponent<SWRVE_Currencies>();
        analytics.AddComponent<SWRVE_Attributes_Manager>();
        analytics.AddComponent<SWRVE_Resources_Listener>();
        analytics.AddComponent<SWRVE_MessageListener>();
        analytics.AddComponent<SWRVE_PushNotificationListener>();
        analytics.SetActive(true);

        var services = SceneObject.CreateInactive(ServicesName);
        services.AddComponent<KeepContainerOnLoad>();
        new SceneObject("LicensePlates", services.Transform).AddComponent<LicensePlatesManager>();
        services.AddComponent<PlatformServicesHost>();
        new SceneObject("GameServices", services.Transform).AddComponent<FourLanes.Game.Social.GameServiceMgr>();
        var overlay = PlatformOverlay.Build(services.Transform);
        OfflineAdsService.Build(overlay);
        new SceneObject(AdsClientName, services.Transform).AddComponent<AdsClient>();
        new SceneObject("CallBacks", services.Transform).AddComponent<CallBacks>();
        new SceneObject("Shop", services.Transform).AddComponent<ShopController>();
        OfflinePurchaseService.Build(services.Transform, overlay);
        services.SetActive(true);
        // Keeps itself for the process and asks for the cross-promotion data once.
        new SceneObject("ServerRequest").AddComponent<FourLanes.Game.Social.ServerRequest>();

        var music = MenuMusic();
        LevelThings(look, music);
    }

    /// <summary>The menu music player; it plays while the level things leave its object on.</summary>
    static AudioSource MenuMusic()
    {
        var root = SceneObject.CreateInactive(MenuMusicName);
        root.AddComponent<SoundBackGround>();
        var source = SoundBuilder.MenuMusic(root.Transform);
        root.SetActive(true);
        return source;
    }

    /// <summary>
    /// The level things kept across loads: the gameplay camera (with the wind in front of it), the
    /// screen effects and the HUD camera with its aspect fixer, woken in that order.
    /// </summary>
    static void LevelThings(LevelLook look, AudioSource music)
    {
        // The kept camera takes this scene's sky.
        var kept = Kept<Camera>();
        if (kept != null) kept.Background = look.Sky;

        var root = SceneObject.CreateInactive(LevelThingsName);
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
        things.mainMenuSound = music;
        root.SetActive(true);
    }

    /// <summary>Hands this level's HUD rows and corners to the kept HUD aspect fixer.</summary>
    public static void FitHud(SceneObject hud)
    {
        var fit = hud.GetComponent<HudFit>();
        if (fit != null) fit.windows = hud.Transform.Find(WindowBuilder.WindowsName)?.SceneObject;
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
