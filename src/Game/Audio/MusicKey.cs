namespace FourLanes.Game.Audio;

/// <summary>M switches the music on and off, as the settings' music switch does (and is stored the same way).</summary>
public sealed class MusicKey : Behaviour
{
    [NonSerialized] MusicONOFF? music;

    protected override void OnFrame()
    {
        if (!UserInput.WasKeyPressed(Key.M)) return;
        music ??= GetComponent<MusicONOFF>();
        music?.OnChange();
    }
}
