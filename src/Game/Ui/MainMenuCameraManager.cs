namespace FourLanes.Game.Ui;

/// <summary>The main menu's camera rig; <see cref="current_MenuCamera_id"/> is the viewpoint now shown.</summary>
public class MainMenuCameraManager : SingletonBehaviour<MainMenuCameraManager>
{
    public int current_MenuCamera_id;
}
