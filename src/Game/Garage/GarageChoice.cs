namespace FourLanes.Game.Garage;

/// <summary>Choices made outside the garage screen (the command line), stored as the garage would.</summary>
public static class GarageChoice
{
    /// <summary>Makes garage car <paramref name="index"/> the selected and stored car.</summary>
    public static void StoreCurrentCar(int index)
    {
        GameSettings.carPrefab = index;
        Prefs.SetInt(CarPrefabsContainer.CurrentCarKey, index);
        Prefs.Save();
    }
}
