using FourLanes.Engine.Hosting;

namespace FourLanes.Game.State;

/// <summary>
/// The career levels won: each win opens the next career level in the store at once, and the
/// wins of this session are listed for the development run summary.
/// </summary>
public static class CareerWins
{
    static readonly List<int> won = new();

    static CareerWins() => ProcessState.Register(won.Clear, nameof(CareerWins));

    /// <summary>The numbers (id + 1) of the career levels won since the process started, each once, in order of the first win.</summary>
    public static IReadOnlyList<int> Numbers => won;

    /// <summary>Records a won career level and unlocks the one after it, if there is one.</summary>
    public static void Record(Level level)
    {
        if (level.type != Level.LevelType.career) return;
        if (!won.Contains(level.number)) won.Add(level.number);
        var career = LevelsManager.Levels_Career;
        int next = level.id + 1;
        if (next < career.Count && !career[next].GetLevel_accesible()) career[next].SetLevel_accesible(true);
    }
}
