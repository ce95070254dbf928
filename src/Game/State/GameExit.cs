namespace FourLanes.Game.State;

/// <summary>
/// The one way out of the game, whoever asks (the quit question's YES, the window's close
/// button, a quit button): a run under way is saved as leaving it would save it, the player's
/// state is written and committed to disk, and only then is the host asked to stop.
/// </summary>
public static class GameExit
{
    public static void Quit()
    {
        try
        {
            using (Prefs.BeginBatch())
            {
                PlayerManager.instance?.SaveStartedRun();
                GameSettings.Save();
            }
            Prefs.Save();
        }
        catch (Exception e)
        {
            // Closing must still close; the store keeps what it could not write for the final save.
            Log.Exception(e, "saving on quit");
        }
        FourLanes.Engine.Hosting.Runtime.Current.Quit();
    }
}
