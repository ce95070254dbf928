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
    }

    /// <summary>
    /// The level things kept across loads: the gameplay camera for now. A copy built by a later
    /// scene removes itself, so every scene may place it.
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
        var things = root.AddComponent<KeepLiveLevelThings>();
        things.ThingsToManage.Add(cameraObject);
        root.SetActive(true);
    }
}
