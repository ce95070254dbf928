namespace FourLanes.Game;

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
    /// <summary>The small solid block a chest rests on: it meets the road and nothing else.</summary>
    public const int ChestFooting = 15;

    /// <summary>Platform panels (purchase confirmation, adverts): drawn by their own camera over everything, touched first.</summary>
    public const int Overlay = 16;

    public const int HudMask = 1 << Hud;
    public const int OverlayMask = 1 << Overlay;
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
        Layers.SetName(ChestFooting, "ChestFooting");
        Layers.SetName(Overlay, "Overlay");
        // The overlay's touch boxes meet nothing: only its own rays find them.
        for (int layer = 0; layer < 32; layer++) PhysicsSettings.SetCollision(Overlay, layer, false);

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
        // A chest's pick-up volume (PowerUp) meets cars and traffic only; its footing carries it on
        // the road, so a chest never bumps the car that collects it.
        PhysicsSettings.SetCollision(PowerUp, Road, false);
        PhysicsSettings.SetCollision(PowerUp, Scenery, false);
        PhysicsSettings.SetCollision(PowerUp, PowerUp, false);
        for (int layer = 0; layer < Layers.Count; layer++)
            if (layer != Road) PhysicsSettings.SetCollision(ChestFooting, layer, false);
    }
}
