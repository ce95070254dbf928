namespace FourLanes.Game.Templates.Looks;

/// <summary>The car bodies the kit can build: the garage's cars, Velka's and the police car's.</summary>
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
    /// <summary>A stretched limousine.</summary>
    Limo = 5,
    /// <summary>A tall armoured off-roader with a bull bar.</summary>
    OffRoader = 6,
    /// <summary>A hot rod: chopped roof, small front wheels, the engine out in the open.</summary>
    HotRod = 7,
    /// <summary>A low, sharp wedge of a supercar with rear fins.</summary>
    Wedge = 8,
    /// <summary>A long-bonnet grand tourer with a fastback.</summary>
    GrandTourer = 9,
}
