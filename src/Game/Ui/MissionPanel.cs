/*
 * Steps through the career missions and keeps LevelsManager set to the one on view, locked or not.
 * The arrows call OnNextRight and OnNextLeft, which move currentMission and leave the bounds to
 * ShowMenu. ShowMenu clamps it, then redraws the screen from it. Each enabling starts again at the
 * first mission.
 */
namespace FourLanes.Game.Ui;

/// <summary>The career screen: one mission at a time with its splash, label and name, and arrows to the others.</summary>
public sealed class MissionPanel : Behaviour
{
    public static MissionPanel? _instance;

    public int currentMission;
    public TextMesh? MissonName;
    public TextMesh? MissonLabel;
    public SceneObject[] MissionSplash = Array.Empty<SceneObject>();
    public MissionChooseNext? NextLeft;
    public MissionChooseNext? NextRight;
    /// <summary>Shown while the mission on view is locked: a mission opens when the one before it is won.</summary>
    public SceneObject? lockTag;

    /// <summary>
    /// Labels and Names need an entry for each mission counted here, as ShowMenu indexes both.
    /// </summary>
    public const int MissionCount = 3;

    static readonly string[] Labels = { "MISSION 1:", "MISSION 2:", "MISSION 3:" };
    static readonly string[] Names = { "Outrun The Cops!", "Hijack the Truck Full Of Gold", "Get Away With The Gold" };

    protected override void OnCreated() => _instance = this;

    protected override void OnDestroyed()
    {
        // Another panel may have taken the slot since, and its reference must stay.
        if (_instance == this) _instance = null;
    }

    protected override void OnEnabled()
    {
        currentMission = 0;
        ShowMenu();
    }

    public void OnNextRight()
    {
        currentMission += 1;
        ShowMenu();
    }

    public void OnNextLeft()
    {
        currentMission -= 1;
        ShowMenu();
    }

    public void ShowMenu()
    {
        // Has to run before the lookups below: a right step from 2 gives 3, which returns to 2.
        currentMission = Math.Clamp(currentMission, 0, MissionCount - 1);
        for (int i = 0; i < MissionSplash.Length; i++)
            if (MissionSplash[i] != null) MissionSplash[i].SetActive(i == currentMission);
        LevelsManager.CurrentMode = LevelMode.Career;
        LevelsManager.currentCareerLevelId = currentMission;
        if (MissonLabel != null) MissonLabel.Text = Labels[currentMission];
        if (MissonName != null) MissonName.Text = Names[currentMission];
        NextLeft?.SceneObject.SetActive(currentMission != 0);
        NextRight?.SceneObject.SetActive(currentMission != MissionCount - 1);
        LevelsManager.EnsureTable();
        var levels = LevelsManager.Levels_Career;
        // A mission beyond the end of the table shows no lock.
        lockTag?.SetActive(currentMission < levels.Count && !levels[currentMission].GetLevel_accesible());
    }
}
