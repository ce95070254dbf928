using FourLanes.Game.State;

namespace FourLanes.Bench;

/// <summary>A level of the table as the balance report names it: "endless:0", "career:2".</summary>
public readonly record struct BalanceLevel(bool Career, int Id)
{
    public string Key => (Career ? "career:" : "endless:") + Id;
    public string Title => (Career ? "career " : "endless ") + (Id + 1);

    public static bool TryParse(string key, out BalanceLevel level)
    {
        level = default;
        var parts = key.Split(':');
        if (parts.Length != 2 || parts[0] is not ("endless" or "career") || !int.TryParse(parts[1], out int id) || id < 0) return false;
        level = new BalanceLevel(parts[0] == "career", id);
        return true;
    }

    /// <summary>Every endless and career level of the game's table.</summary>
    public static List<BalanceLevel> All()
    {
        LevelsManager.EnsureTable();
        var all = new List<BalanceLevel>();
        for (int i = 0; i < LevelsManager.Levels_Endless.Count; i++) all.Add(new BalanceLevel(false, i));
        for (int i = 0; i < LevelsManager.Levels_Career.Count; i++) all.Add(new BalanceLevel(true, i));
        return all;
    }
}
