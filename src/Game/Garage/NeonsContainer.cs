/*
 * Ownership is kept in preferences as 1 or 0 per neon and mirrored in the list's flags. The first
 * frame loads the flags, a purchase writes its own key at once, and save writes the whole list.
 */
namespace FourLanes.Game.Garage;

/// <summary>The neon catalogue shared by every car. Neon 0 shows nothing and is always owned.</summary>
public sealed class NeonsContainer : Behaviour
{
    static readonly SceneInstance<NeonsContainer> _instance = new();
    public static NeonsContainer? instance => _instance.Value;

    public List<Neon> Neons = new();

    protected override void OnCreated() => _instance.Set(this);

    protected override void OnFirstFrame() => load();

    protected override void OnDestroyed() => _instance.Clear(this);

    public static string Key(int neon) => "NeonPossesion" + neon;

    public void load()
    {
        for (int i = 0; i < Neons.Count; i++) Neons[i].posession = Prefs.GetInt(Key(i), 0) == 1;
        // Must follow the loop, which clears the flag of neon 0 when its key is missing.
        if (Neons.Count > 0) Neons[0].posession = true;
    }

    public void save()
    {
        using (Prefs.BeginBatch())
            for (int i = 0; i < Neons.Count; i++) Prefs.SetInt(Key(i), Neons[i].posession ? 1 : 0);
    }

    /// <summary>Neon <paramref name="i"/> is bought; the caller takes the price.</summary>
    public void buyAndSave(int i)
    {
        if (i < 0 || i >= Neons.Count)
        {
            Log.Warning("No neon " + i);
            return;
        }
        Neons[i].posession = true;
        // Writes just the bought neon's key, NeonPossesion3 for neon 3, so save need not follow.
        Prefs.SetInt(Key(i), 1);
        Achievements.checkAndSet(GarageAchievements.PimpMyCar);
    }
}
