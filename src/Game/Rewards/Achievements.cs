using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Rewards;

/// <summary>
/// The game's 22 achievements, loaded on first use. An unlock is written to the store at once, so
/// the next save point commits it in whatever scene it happens; it is also queued as new for the
/// main menu to process.
/// </summary>
public static class Achievements
{
    static List<Achievement>? list;

    public static List<int> ListOfNewAchievementsId = new();

    /// <summary>Unlocked and locked counts and the unlocked share, as of the last <see cref="ReLoadProgress"/>.</summary>
    public static int achieved, notAchieved;
    public static float progress;
    public static bool waitingForUpdateProgress;

    static Achievements()
    {
        ProcessState.RegisterSaved(() =>
        {
            list = null;
            ListOfNewAchievementsId = new();
            achieved = notAchieved = 0;
            progress = 0f;
            waitingForUpdateProgress = false;
        });
    }

    /// <summary>The achievements in id order.</summary>
    public static List<Achievement> ListOfAchievements
    {
        get
        {
            if (list != null) return list;
            list = CrateListOfAchievements();
            ReLoadProgress();
            return list;
        }
    }

    /// <summary>Counts the unlocked and locked achievements and the unlocked share.</summary>
    public static void ReLoadProgress()
    {
        var all = ListOfAchievements;
        achieved = 0;
        notAchieved = 0;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].have) achieved++;
            else notAchieved++;
        }
        int total = achieved + notAchieved;
        progress = total == 0 ? 0f : achieved / (float)total;
    }

    /// <summary>Unlocks achievement <paramref name="id"/>: its id when newly unlocked, −1 when it already was (or is unknown).</summary>
    public static int checkAndSet(int id)
    {
        var all = ListOfAchievements;
        if (id < 0 || id >= all.Count || all[id].have) return -1;
        ListOfNewAchievementsId.Add(id);
        all[id].achieve();
        all[id].save();
        return id;
    }

    public static List<Achievement> CrateListOfAchievements()
    {
        (string Hash, string Name)[] table =
        {
            ("HDS0", "HARD"), ("HDS1", "STILL WARMING UP"), ("HDS2", "LITTLE HARDER"), ("HDS3", "HARDER"),
            ("HDS4", "HARDEST"), ("NODMG0", "UNTOUCHABLE BRONZE"), ("NODMG1", "UNTOUCHABLE SILVER"),
            ("NODMG2", "UNTOUCHABLE GOLD"), ("HEAL01", "FIX ME UP"), ("MOD01", "CLEAR SKIES"),
            ("LZY", "LAZY BRAKKO"), ("CG1", "MY FIRST PAYCHECK"), ("CG2", "MORE MONEY LESS PROBLEMS"),
            ("CG3", "FIRST MILION"), ("G1", "NOT MY MOM'S CAR"), ("G2", "NEVER ENOUGHT CARS"),
            ("G3", "PIMP MY CAR"), ("G4", "SHEIK ON THE ROAD"), ("GM1", "PLAY 20"), ("GM2", "PLAY 50"),
            ("GM3", "PLAY 100"), ("GM4", "PLAY 1000"),
        };
        var built = new List<Achievement>(table.Length);
        foreach (var (hash, name) in table)
        {
            var achievement = new Achievement(hash, name, "", "", 0);
            achievement.load();
            built.Add(achievement);
        }
        return built;
    }
}
