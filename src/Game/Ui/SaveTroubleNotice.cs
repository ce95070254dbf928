namespace FourLanes.Game.Ui;

/// <summary>
/// Tells the player, once a session for each, that the save was damaged and set aside or that
/// progress cannot be written: the log alone reaches nobody who plays from the desktop.
/// </summary>
public static class SaveTroubleNotice
{
    public const string SetAsideText = "Your save file was damaged.\nIt was put aside and the game\nstarted afresh.";
    public const string NotSavedText = "Progress cannot be saved: the\nsave file is read-only or the\ndisk is full. It is kept until\nyou quit.";

    static StoreTrouble told;

    static SaveTroubleNotice()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => told = StoreTrouble.None);
    }

    /// <summary>The notice's text for what went wrong and was not told yet; null when there is nothing new.</summary>
    public static string? TakeNews()
    {
        var trouble = FourLanes.Engine.Hosting.Runtime.Current.Preferences.Trouble & ~told;
        if (trouble == StoreTrouble.None) return null;
        told |= trouble;
        if (trouble == (StoreTrouble.SetAside | StoreTrouble.NotSaved)) return SetAsideText + "\n" + NotSavedText;
        return trouble == StoreTrouble.SetAside ? SetAsideText : NotSavedText;
    }
}
