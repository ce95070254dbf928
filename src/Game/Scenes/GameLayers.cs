namespace FourLanes.Game.Scenes;

/// <summary>The game's layers and which of them collide.</summary>
public static class GameLayers
{
    public const int Car = 8;
    public const int CarWidmo = 9;
    public const int Traffic = 10;
    public const int Road = 11;
    public const int PowerUp = 12;
    /// <summary>Touch buttons and the HUD, seen by the HUD camera; touches raycast against this layer only.</summary>
    public const int Hud = 13;
    public const int Scenery = 14;

    public const int HudMask = 1 << Hud;
    public const int RoadMask = 1 << Road;

    /// <summary>Names the layers and sets the collision matrix; run after every process reset.</summary>
    public static void Setup()
    {
        Layers.SetName(Car, "Car");
        Layers.SetName(CarWidmo, "CarWidmo");
        Layers.SetName(Traffic, "Traffic");
        Layers.SetName(Road, "Road");
        Layers.SetName(PowerUp, "PowerUp");
        Layers.SetName(Hud, "HUD");
        Layers.SetName(Scenery, "Scenery");

        // A ghost car drives through traffic and chests but stays on the road.
        PhysicsSettings.SetCollision(CarWidmo, Traffic, false);
        PhysicsSettings.SetCollision(CarWidmo, PowerUp, false);
        PhysicsSettings.SetCollision(CarWidmo, Car, false);
        // Traffic on the road does not collide with the road's scenery or the HUD.
        PhysicsSettings.SetCollision(Traffic, Scenery, false);
        PhysicsSettings.SetCollision(Hud, Car, false);
        PhysicsSettings.SetCollision(Hud, CarWidmo, false);
        PhysicsSettings.SetCollision(Hud, Traffic, false);
        PhysicsSettings.SetCollision(Hud, Road, false);
        PhysicsSettings.SetCollision(Hud, PowerUp, false);
        PhysicsSettings.SetCollision(Hud, Scenery, false);
        PhysicsSettings.SetCollision(Road, Scenery, false);
        PhysicsSettings.SetCollision(Road, Road, false);
    }
}
