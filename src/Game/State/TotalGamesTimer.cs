namespace FourLanes.Game.State;

/// <summary>Keeps its object hidden until the player has played <see cref="timer"/> games.</summary>
public sealed class TotalGamesTimer : Behaviour
{
    public int timer = 20;

    protected override void OnFirstFrame()
    {
        if (GameSettings.totalGames < timer) SceneObject.SetActive(false);
    }
}
