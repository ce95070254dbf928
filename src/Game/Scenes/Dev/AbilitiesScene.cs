using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Scenes.Dev;

/// <summary>A development scene: the upgrade screens on their own, the abilities over the garage's fill-up offers.</summary>
public static class AbilitiesScene
{
    public const string Name = "abilities";

    public static void Build(Scene _)
    {
        SceneBasics.Managers();
        var camera = SceneBasics.FlatCamera("MenuCamera", Color.FromHex("#14202C"));
        camera.CullingMask = GameLayers.HudMask;
        camera.SceneObject.AddComponent<TarnikInputManager>();
        AbilitiesBuilder.Abilities(null);
        AbilitiesBuilder.FillUpOffers(null);
    }
}
