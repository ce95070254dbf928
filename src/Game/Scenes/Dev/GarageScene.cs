namespace FourLanes.Game.Scenes.Dev;

/// <summary>
/// Development scene "garage": the main menu opened on the garage, without the entry notices.
/// FOURLANES_GARAGE picks a state to look at: "car" (the next car, for sale), "rims" (the rims
/// selector), "secret" (the secret items), "secret_found" (the same with every item found),
/// "secret_tooth" (also the tooth switched on), "plates" (the plate wall), "paint" (the next paint
/// bought, with the gold for it) or nothing (the garage itself).
/// </summary>
public static class GarageScene
{
    public const string Name = "garage";

    public static void Register(SceneManager scenes) => scenes.Register(Name, _ =>
    {
        string state = Environment.GetEnvironmentVariable("FOURLANES_GARAGE") ?? "";
        if (state is "secret_found" or "secret_tooth")
        {
            // A development shortcut: every secret item found, as a mystery box would.
            GameSettings.likeASir = GameSettings.tooth = GameSettings.phantom = 1;
            if (state == "secret_tooth") GameSettings.toothON = 1;
            GameSettings.saveMyster();
        }
        string view = state.StartsWith("secret", StringComparison.Ordinal) ? "secret_items" : state == "plates" ? "plates" : "garage";
        MainMenuControler.startView = MainMenuScene.ViewId(view);
        MainMenuScene.Build();
        new SceneObject("GarageTour").AddComponent<GarageTour>().state = state;
    });
}
