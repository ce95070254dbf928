/*
 * Copies one achievement's state between memory and Prefs with load and save. The keys are built
 * from name, so changing a name loses touch with what was stored under the old one.
 */
namespace FourLanes.Game.Rewards;

/// <summary>One achievement; stored under "ACH" + name (unlocked) and "ACH0P" + name (progress).</summary>
public sealed class Achievement
{
    public string hashName;
    public string name;
    public string info = "";
    public string GoogleHash;
    public int points;
    public bool have;
    public float progress;

    public Achievement(string hashName, string name, string info, string googleHash, int points)
    {
        this.hashName = hashName;
        this.name = name;
        GoogleHash = googleHash;
    }

    public void load()
    {
        have = Prefs.GetInt("ACH" + name) == 1;
        progress = Prefs.GetFloat("ACH0P" + name);
    }

    public void save()
    {
        Prefs.SetInt("ACH" + name, have ? 1 : 0);
        Prefs.SetFloat("ACH0P" + name, progress);
    }

    /// <summary>
    /// Changes only memory; the caller must call save for it to last.
    /// </summary>
    public void achieve() => have = true;
}
