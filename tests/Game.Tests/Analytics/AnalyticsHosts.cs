namespace FourLanes.Game.Tests.Analytics;

/// <summary>The game's scenes with a recording analytics client, for a returning player (two sessions).</summary>
static class AnalyticsHosts
{
    /// <summary>Starts in <paramref name="scene"/> with the recorder installed before anything is built.</summary>
    public static HeadlessHost Start(out RecordingAnalytics analytics, string scene = "main_menu", Action? before = null, HeadlessOptions? options = null)
    {
        var host = new HeadlessHost(options);
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        // This process's session is counted when the settings first load; then make it the second.
        _ = GameSettings.Cash;
        GameSettings.Number_of_sessions = 2;
        analytics = RecordingAnalytics.Install();
        before?.Invoke();
        host.Load(scene);
        host.RunFrames(2);
        return host;
    }

    /// <summary>The game's scenes with the offline client in <paramref name="folder"/>, started in <paramref name="scene"/>.</summary>
    public static HeadlessHost InFolder(string folder, string scene, Action? before = null, int frames = 2)
    {
        var host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        before?.Invoke();
        host.Load(scene);
        host.RunFrames(frames);
        return host;
    }

    /// <summary>From the menu, through the loading scene, into endless level <paramref name="id"/> (or career mission <paramref name="id"/>).</summary>
    public static void Drive(HeadlessHost host, LevelMode mode, int id)
    {
        LevelsManager.CurrentMode = mode;
        if (mode == LevelMode.Career) LevelsManager.currentCareerLevelId = id;
        else LevelsManager.currentEndlessLevelId = id;
        string scene = LevelsManager.currentLevel!.scene_name;
        LevelsManager.currentLevel.Run();
        Assert.True(host.RunUntil(() => SceneLoader.Active.Name == scene, 240));
        host.RunFrames(2);
    }
}
