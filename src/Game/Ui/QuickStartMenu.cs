using System.Text;

namespace FourLanes.Game.Ui;

/// <summary>Chooses a level of either mode with the keyboard and starts its run.</summary>
public sealed class QuickStartMenu : Behaviour
{
    public TextMesh? list;
    public Notification? notices;
    /// <summary>The list's screen; the keys act only while it shows.</summary>
    public SceneObject? screen;
    /// <summary>The garage's viewpoint, opened with G.</summary>
    public MenuCamera? garage;
    int selected;
    readonly List<(LevelMode Mode, Level Level)> entries = new();
    readonly StringBuilder text = new();

    protected override void OnFirstFrame()
    {
        LevelsManager.EnsureTable();
        foreach (var level in LevelsManager.Levels_Endless) entries.Add((LevelMode.Endless, level));
        foreach (var level in LevelsManager.Levels_Career) entries.Add((LevelMode.Career, level));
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
        if (screen != null && !screen.ActiveInHierarchy) return;
        if (notices != null && notices.InProgress)
        {
            if (UserInput.WasKeyPressed(Key.Enter) || UserInput.WasKeyPressed(Key.Space)) notices.Dequeue();
            if (list != null) list.SceneObject.SetActive(false);
            return;
        }
        if (list != null && !list.SceneObject.ActiveSelf) list.SceneObject.SetActive(true);
        if (entries.Count == 0) return;
        if (UserInput.WasKeyPressed(Key.Down) || UserInput.WasKeyPressed(Key.S)) { selected = (selected + 1) % entries.Count; Refresh(); }
        if (UserInput.WasKeyPressed(Key.Up) || UserInput.WasKeyPressed(Key.W)) { selected = (selected + entries.Count - 1) % entries.Count; Refresh(); }
        if (UserInput.WasKeyPressed(Key.Enter) || UserInput.WasKeyPressed(Key.Space)) Play(selected);
        if (UserInput.WasKeyPressed(Key.U)) Unlock(selected);
        if (UserInput.WasKeyPressed(Key.G) && garage != null) MainMenuControler.instance?.ChangeMenuCamera(garage.id, false);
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
