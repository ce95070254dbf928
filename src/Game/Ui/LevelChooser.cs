using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Ui;

/// <summary>
/// One button of the endless level chooser. Choosing a level makes it the current one, tells the
/// locks whether it is open and moves the highlight frame to its button.
/// </summary>
public sealed class LevelChooser : MenuButton
{
    /// <summary>The endless level's index.</summary>
    public int id;
    /// <summary>Hide the frame on the chosen button instead of showing it.</summary>
    public bool negativ;
    /// <summary>The highlight.</summary>
    public SceneObject? frame;
    /// <summary>Shown on the button while its level is locked.</summary>
    public SceneObject? lockTag;

    public static readonly List<Action<int>> levelChooserListener = new();

    /// <summary>The best stars that open endless levels 1 and 2 without buying them.</summary>
    public const int StarsForLevel1 = 2, StarsForLevel2 = 4;

    [NonSerialized] Action<int>? highlight;
    [NonSerialized] Action<int, bool>? lockChanged;

    static LevelChooser()
    {
        ProcessState.Register(() => levelChooserListener.Clear());
    }

    protected override void OnCreated()
    {
        highlight ??= Highlight;
        levelChooserListener.Add(highlight);
        lockChanged ??= LockChanged;
        LockerLevel.lockers.Add(lockChanged);
    }

    protected override void OnDestroyed()
    {
        if (highlight != null) levelChooserListener.Remove(highlight);
        if (lockChanged != null) LockerLevel.lockers.Remove(lockChanged);
    }

    public override void Init() => LevelChoose(LevelsManager.currentEndlessLevelId);

    public override void OnTouch() => LevelChoose(id);

    /// <summary>Whether endless level <paramref name="id"/> can be played: level 0 always, 1 and 2 by best stars, any by purchase.</summary>
    public static bool IsOpen(int id)
    {
        if (id == 0) return true;
        int stars = GameSettings.Stars_BestScore;
        if (id == 1 && stars > StarsForLevel1) return true;
        if (id == 2 && stars > StarsForLevel2) return true;
        LevelsManager.EnsureTable();
        var levels = LevelsManager.Levels_Endless;
        return id > 0 && id < levels.Count && levels[id].GetLevel_accesible();
    }

    /// <summary>Makes endless level <paramref name="id"/> the current one and shows whether it is open.</summary>
    public static void LevelChoose(int id)
    {
        LevelsManager.CurrentMode = LevelMode.Endless;
        bool open = IsOpen(id);
        LevelsManager.currentEndlessLevelId = id;
        LockerLevel.Raise(id, open);
        for (int i = levelChooserListener.Count - 1; i >= 0; i--)
            if (i < levelChooserListener.Count) levelChooserListener[i](id);
    }

    void Highlight(int chosen)
    {
        lockTag?.SetActive(!IsOpen(id));
        if (frame == null) return;
        bool mine = chosen == id;
        frame.SetActive(mine != negativ);
    }

    void LockChanged(int level, bool open)
    {
        if (level == id) lockTag?.SetActive(!open);
    }
}
