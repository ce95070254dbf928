namespace FourLanes.Game.Garage;

/// <summary>The two achievements the garage's purchases unlock.</summary>
static class GarageAchievements
{
    /// <summary>"G3": anything fitted or the five first cars bought.</summary>
    public const int PimpMyCar = 16;
    /// <summary>"G4": a gold paint.</summary>
    public const int SheikOnTheRoad = 17;
}
