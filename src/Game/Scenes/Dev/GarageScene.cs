namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// Development scene "garage": the main menu opened on the garage. FOURLANES_GARAGE picks a
/// state to look at: "car" (the next car, for sale), "rims" (the rims selector), "secret" (the
/// secret items), "paint" (the next paint bought, with the gold for it) or nothing (the garage itself).
/// </summary>
public static class GarageScene
{
    public const string Name = "garage";

    public static void Register(SceneManager scenes) => scenes.Register(Name, _ =>
    {
        MainMenuScene.Build();
        new SceneObject("GarageTour").AddComponent<GarageTour>().state = Environment.GetEnvironmentVariable("FOURLANES_GARAGE") ?? "";
    });
}
