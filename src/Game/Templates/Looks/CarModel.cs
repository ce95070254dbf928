namespace FourLanes.Game.Templates.Looks;

/// <summary>The car bodies the kit can build. The first three are the player's garage cars.</summary>
public enum CarModel
{
    /// <summary>A low sports coupe.</summary>
    Coupe = 0,
    /// <summary>A long-hooded muscle car with a scoop.</summary>
    Muscle = 1,
    /// <summary>A short, tall hot hatch.</summary>
    Hatch = 2,
    /// <summary>A flat, wide supercar: Velka's car.</summary>
    Super = 3,
    /// <summary>A four-door saloon: the police car's body.</summary>
    Sedan = 4,
}
