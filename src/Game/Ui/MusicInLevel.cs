namespace FourLanes.Game.Ui;

/// <summary>
/// A music player that plays only in the scene it belongs to (a level or the main menu) and only
/// while the music switch is on.
/// </summary>
public sealed class MusicInLevel : Behaviour
{
    /// <summary>True for level music, false for main-menu music.</summary>
    public bool level = true;

    [NonSerialized] AudioSource? audioSource;
    [NonSerialized] Action? refresh;

    protected override void OnEnabled() => Refresh();

    protected override void OnFirstFrame()
    {
        refresh ??= Refresh;
        MusicONOFF.TurnOnOf.Add(refresh);
    }

    protected override void OnDestroyed()
    {
        if (refresh != null) MusicONOFF.TurnOnOf.Remove(refresh);
    }

    void Refresh()
    {
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource == null) return;
        audioSource.Enabled = false;
        bool belongs = level != LevelsManager.IsInMainMenu;
        if (!belongs)
        {
            audioSource.Mute = false;
            return;
        }
        audioSource.Enabled = MusicONOFF.music;
        audioSource.Mute = !MusicONOFF.music;
    }
}
