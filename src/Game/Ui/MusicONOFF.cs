using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Ui;

/// <summary>The music switch. The music players follow <see cref="music"/> through <see cref="TurnOnOf"/>.</summary>
public sealed class MusicONOFF : Behaviour
{
    public ButtonSwitcher? button;

    /// <summary>Music is on.</summary>
    public static bool music = true;

    /// <summary>Raised whenever the music state is applied.</summary>
    public static readonly List<Action> TurnOnOf = new();

    [NonSerialized] Action? onChange;
    [NonSerialized] Action? showState;

    static MusicONOFF()
    {
        ProcessState.Register(() =>
        {
            music = true;
            TurnOnOf.Clear();
        });
    }

    protected override void OnCreated() => music = Prefs.GetInt("music", 1) == 1;

    protected override void OnEnabled()
    {
        onChange ??= OnChange;
        button?.OnTouched.Add(onChange);
        if (button == null) return;
        // A switch also follows changes made elsewhere (the M key).
        showState ??= () => button?.Change(music);
        TurnOnOf.Add(showState);
        button.Change(music);
    }

    protected override void OnDisabled()
    {
        if (onChange != null) button?.OnTouched.Remove(onChange);
        if (showState != null) TurnOnOf.Remove(showState);
    }

    protected override void OnFirstFrame() => Init();

    /// <summary>Shows the state on the switch and tells the music players.</summary>
    public void Init()
    {
        button?.Change(music);
        for (int i = TurnOnOf.Count - 1; i >= 0; i--)
            if (i < TurnOnOf.Count) TurnOnOf[i]();
    }

    public void OnChange()
    {
        music = !music;
        SWRVE_EventsManager.Music(music);
        Init();
        Prefs.SetInt("music", music ? 1 : 0);
    }
}
