namespace FourLanes.Game.Ui;

/// <summary>The main menu's controller.</summary>
public class MainMenuControler : Behaviour
{
    /// <summary>Stores every queued achievement, in unlock order, then empties the queue.</summary>
    public static void checkAchievements()
    {
        var queue = Achievements.ListOfNewAchievementsId;
        var all = Achievements.ListOfAchievements;
        for (int i = 0; i < queue.Count; i++)
        {
            var achievement = all[queue[i]];
            achievement.save();
            Log.Debug("************************************NEW ACHIEVEMENT " + achievement.name);
        }
        queue.Clear();
    }
}
