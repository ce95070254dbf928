namespace FourLanes.Game.Scenes.Parts;

/// <summary>Places the game's sound: the effects player and music switch of every scene, the car's sound, and the music players.</summary>
public static class SoundBuilder
{
    /// <summary>The scene's one-off sounds and the music switch (with the M key), whose stored state the music players follow.</summary>
    public static void Effects()
    {
        var sound = new SceneObject("SoundEffects");
        sound.AddComponent<AudioSource>();
        sound.AddComponent<SoundEffects>();

        var music = new SceneObject("MusicSwitch");
        music.AddComponent<MusicONOFF>();
        music.AddComponent<MusicKey>();
    }

    /// <summary>The engine note, the tyres and the turbo roar, on the run's object.</summary>
    public static void Car(SceneObject run, PlayerManager manager)
    {
        manager.EngineSound = Loop(run, "EngineSound", GameClips.EngineNote);
        manager.Tires = Loop(run, "Tires", GameClips.TireHiss);
        var carAudio = run.AddComponent<CarAudio>();
        carAudio.TurboRoar = Loop(run, "TurboRoar", GameClips.TurboRoar);
    }

    /// <summary>A level's driving theme, played while the music is on.</summary>
    public static void LevelMusic(MusicTheme theme)
    {
        var player = SceneObject.CreateInactive("LevelMusic");
        Music(player, theme, level: true);
        player.SetActive(true);
    }

    /// <summary>The menu theme under the kept music object; the level things switch it on in the menus and off in a level.</summary>
    public static AudioSource MenuMusic(Transform keptRoot)
    {
        var player = new SceneObject("Theme", keptRoot);
        return Music(player, MusicTheme.Menu, level: false);
    }

    static AudioSource Music(SceneObject player, MusicTheme theme, bool level)
    {
        var source = player.AddComponent<AudioSource>();
        source.Clip = GameClips.Theme(theme);
        source.Loop = true;
        source.PlayOnEnable = true;
        source.Volume = 0.6f;
        player.AddComponent<MusicInLevel>().level = level;
        return source;
    }

    static AudioSource Loop(SceneObject run, string name, AudioClip clip)
    {
        var source = new SceneObject(name, run.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        return source;
    }
}
