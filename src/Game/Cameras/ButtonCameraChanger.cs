namespace FourLanes.Game.Cameras;

/// <summary>A menu button that flies the menu camera to its screen as a forward step, then reports its tap.</summary>
public class ButtonCameraChanger : MenuButtonSWRVE
{
    /// <summary>The viewpoint it opens.</summary>
    public MenuCamera? camera;
    /// <summary>The bar to refresh when the achievements screen opens.</summary>
    public AchievementsProgressBar? progresBar;

    /// <summary>The achievements screen's viewpoint id.</summary>
    public const int AchievementsViewpoint = 11;

    public override void OnTouch()
    {
        if (camera != null) MainMenuControler.instance?.ChangeMenuCamera(camera.id, false);
        if (camera != null && camera.id == AchievementsViewpoint)
        {
            Achievements.ReLoadProgress();
            progresBar?.UpdateProgressBar();
        }
        base.OnTouch();
    }
}
