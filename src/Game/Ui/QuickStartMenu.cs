using System.Text;

namespace FourLanes.Game.Ui;

/// <summary>
/// Chooses a level of either mode with the keyboard, the pad or the mouse (each line of the list
/// is a <see cref="LevelRow"/>) and starts its run. Escape (pad B) asks whether to quit the game;
/// the question, like the run notices, is a window that only its own keys reach.
/// </summary>
public sealed class QuickStartMenu : Behaviour
{
    public TextMesh? list;
    public Notification? notices;
    /// <summary>The "Quit FourLanes?" window, hidden until Escape asks it.</summary>
    public SceneObject? quitQuestion;
    readonly WindowGate gate = new();
    int selected;
    readonly List<(LevelMode Mode, Level Level)> entries = new();
    readonly StringBuilder text = new();

    protected override void OnFirstFrame()
    {
        LevelsManager.EnsureTable();
        foreach (var level in LevelsManager.Levels_Endless) entries.Add((LevelMode.Endless, level));
        foreach (var level in LevelsManager.Levels_Career) entries.Add((LevelMode.Career, level));
        PlaceRows();
        Refresh();
        if (notices == null) return;
        bool queued = false;
        if (notices.SaveProblem != null && SaveTroubleNotice.TakeNews() is { } news)
        {
            notices.SaveProblem.Transform.Find("Body")?.SceneObject.GetComponent<TextMesh>()?.SetText(news);
            notices.Enqueue(notices.SaveProblem);
            queued = true;
        }
        if (GameSettings.summary && notices.ScoreSummaryScreen != null && notices.SpeedSummaryScreen != null)
        {
            // The run just driven, once.
            GameSettings.summary = false;
            notices.Enqueue(notices.ScoreSummaryScreen);
            notices.Enqueue(notices.SpeedSummaryScreen);
            if (notices.Records != null) notices.Enqueue(notices.Records);
            queued = true;
        }
        if (queued) notices.ShowNotifications();
    }

    protected override void OnFrame()
    {
        if (PlatformOverlay.TakesInput || AwayInStores()) return;
        var window = OpenWindow();
        if (gate.Read(window) || notices != null && notices.InProgress)
        {
            if (gate.BackAsked && window == quitQuestion) gate.PressBack();
            if (list != null) list.SceneObject.SetActive(false);
            return;
        }
        if (list != null && !list.SceneObject.ActiveSelf) list.SceneObject.SetActive(true);
        if (ControlInput.Pressed(ControlCommand.Back))
        {
            AskToQuit();
            return;
        }
        if (entries.Count == 0) return;
        if (ControlInput.ListDown) { selected = (selected + 1) % entries.Count; Refresh(); }
        if (ControlInput.ListUp) { selected = (selected + entries.Count - 1) % entries.Count; Refresh(); }
        if (ControlInput.Pressed(ControlCommand.Press)) Play(selected);
        if (UserInput.WasKeyPressed(Key.U) || UserInput.WasPadPressed(PadButton.Y)) Unlock(selected);
    }

    bool away;
    readonly WindowGate storeGate = new();

    /// <summary>While a store view is shown the list keeps its keys to itself; Escape steps back towards it.</summary>
    bool AwayInStores()
    {
        var rig = MainMenuCameraManager.instance;
        bool now = rig != null && rig.current_MenuCamera_id != 0;
        if (away && !now) Refresh();
        away = now;
        if (!storeGate.Read(now ? StoreView(rig!) : null)) return false;
        if (storeGate.BackAsked)
        {
            MorePacks.ClearFlags();
            MainMenuControler.instance?.Back();
        }
        return true;
    }

    /// <summary>The store view the camera stands at: its buttons take the keys.</summary>
    static SceneObject? StoreView(MainMenuCameraManager rig)
    {
        var packs = MorePacks.instance;
        if (packs == null) return null;
        if (packs.boosterPacksCamera != null && rig.current_MenuCamera_id == packs.boosterPacksCamera.id)
            return packs.boosterPacksView;
        return packs.SceneObject;
    }

    /// <summary>Opens the quit question over the list.</summary>
    public void AskToQuit()
    {
        if (quitQuestion == null) return;
        SoundEffects.WindowOpen();
        quitQuestion.SetActive(true);
    }

    /// <summary>The window in front: the quit question, else the notice being shown, else none.</summary>
    SceneObject? OpenWindow()
    {
        if (quitQuestion != null && quitQuestion.ActiveSelf) return quitQuestion;
        if (notices == null || !notices.InProgress) return null;
        var all = notices.notifications;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is { ActiveSelf: true } shown) return shown;
        return null;
    }

    /// <summary>Lines of the list above the first level: the gold line and a blank one.</summary>
    const int HeaderLines = 2;
    const float RowWidth = 1.2f;

    /// <summary>A touch box over each level's line, so a click reaches it.</summary>
    void PlaceRows()
    {
        if (list == null) return;
        float line = list.CharacterSize * list.LineSpacing;
        for (int i = 0; i < entries.Count; i++)
        {
            var row = SceneObject.CreateInactive("Row_" + i, list.Transform);
            row.Layer = GameLayers.Hud;
            row.Transform.LocalPosition = new Vector3(0, -(HeaderLines + i + 0.5f) * line, 0);
            row.AddComponent<BoxCollider>().Size = new Vector3(RowWidth, line, 0.02f);
            var button = row.AddComponent<LevelRow>();
            button.menu = this;
            button.index = i;
            row.SetActive(true);
        }
    }

    /// <summary>Moves the choice to entry <paramref name="index"/> and, when asked, drives it if it is open.</summary>
    public void Choose(int index, bool play)
    {
        if (index < 0 || index >= entries.Count) return;
        selected = index;
        Refresh();
        if (play) Play(index);
    }

    /// <summary>Starts entry <paramref name="index"/> if it is unlocked.</summary>
    public bool Play(int index)
    {
        if (index < 0 || index >= entries.Count) return false;
        var (mode, level) = entries[index];
        if (!level.GetLevel_accesible()) return false;
        LevelsManager.CurrentMode = mode;
        if (mode == LevelMode.Career) LevelsManager.currentCareerLevelId = level.id;
        else LevelsManager.currentEndlessLevelId = level.id;
        level.Run();
        return true;
    }

    /// <summary>Buys a locked endless level with gold, as the menu's unlock button does.</summary>
    public bool Unlock(int index)
    {
        if (index < 0 || index >= entries.Count) return false;
        var (mode, level) = entries[index];
        if (mode != LevelMode.Endless || level.GetLevel_accesible()) return false;
        unlocker ??= SceneObject.AddComponent<UnlockLevel>();
        // A refused purchase leaves the chosen level as it was.
        bool done = unlocker.TryUnlock(level.id);
        if (done) LevelsManager.currentEndlessLevelId = level.id;
        Refresh();
        return done;
    }

    [NonSerialized] UnlockLevel? unlocker;

    void Refresh()
    {
        if (list == null) return;
        text.Clear();
        text.Append("GOLD ").Append(GameSettings.Cash).Append("\n\n");
        for (int i = 0; i < entries.Count; i++)
        {
            var (mode, level) = entries[i];
            text.Append(i == selected ? "> " : "  ");
            text.Append(mode.name.ToUpperInvariant()).Append(' ').Append(level.number).Append("  ");
            text.Append(level.scene_name.Replace("level_", "").Replace('_', ' ').ToUpperInvariant());
            if (!level.GetLevel_accesible())
            {
                text.Append("  (locked");
                if (mode == LevelMode.Endless) text.Append(", U: unlock for ").Append(UnlockLevel.Price(level.id)).Append(" gold");
                text.Append(')');
            }
            text.Append(i == selected ? " <" : "  ");
            text.Append('\n');
        }
        list.Text = text.ToString();
    }
}
