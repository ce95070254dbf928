using System.Collections;
using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Traffic;

/// <summary>
/// Decides what happens on the road over time: plays the current level's scenario as one timed
/// routine of stages, each switching the traffic mode, the road segment set, the camera and the
/// global flags, then waiting.
/// </summary>
public sealed partial class GamemodeManager : Behaviour
{
    /// <summary>Road segment sets the road stream draws from.</summary>
    public const int NormalRoad = 0, DroppingRoad = 1, OpenRoad = 2, CraneRoad = 3;

    static readonly SceneInstance<GamemodeManager> _instance = new();

    public static GamemodeManager? instance => _instance.Value;

    /// <summary>A boss encounter is running; the boss stages wait while it is set.</summary>
    public bool bossActive;

    public int _hidePursuitJoker;
    public int _hideGoldrunVelka;

    /// <summary>Leaves the thief truck out of the pursuit scenario.</summary>
    public bool hidePursuitJoker
    {
        get => _hidePursuitJoker != 0;
        set { _hidePursuitJoker = value ? 1 : 0; Prefs.SetInt("HidePursuitJoker", _hidePursuitJoker); }
    }

    /// <summary>Velka stays out of the gold run.</summary>
    public bool hideGoldrunVelka
    {
        get => _hideGoldrunVelka != 0;
        set { _hideGoldrunVelka = value ? 1 : 0; Prefs.SetInt("HideGoldrunVelka", _hideGoldrunVelka); }
    }

    protected override void OnCreated()
    {
        _instance.Set(this);
        _hidePursuitJoker = Prefs.GetInt("HidePursuitJoker", 0);
        _hideGoldrunVelka = Prefs.GetInt("HideGoldrunVelka", 0);
    }

    protected override void OnDestroyed()
    {
        _instance.Clear(this);
    }

    protected override void OnFirstFrame()
    {
        SetRoad(NormalRoad);
        var scenario = LevelsManager.currentLevel?.scenario ?? Level.ScenarioType.Normal;
        StartRoutine(ScenarioOf(scenario), "GenerationScenario");
    }

    IEnumerator ScenarioOf(Level.ScenarioType scenario) => scenario switch
    {
        Level.ScenarioType.PursuitRun => GenerationScenarioPursuitRun(),
        Level.ScenarioType.GoldRun => GenerationScenarioGoldRun(),
        Level.ScenarioType.EscapeRun => GenerationScenarioEscapeRun(),
        Level.ScenarioType.Test => GenerationScenarioTest(),
        _ => GenerationScenarioNormal(),
    };

    /// <summary>Switches the road set, the camera and, for the pursuit, the steering to suit the mode.</summary>
    public void ChangeEnviroment_and_Camera(GenerationMode gameModeGoal)
    {
        Log.Debug("Pursuit =" + gameModeGoal);
        var camera = GameplayCameraManager.instance;
        switch (gameModeGoal)
        {
            case GenerationMode.DroppingTrucks:
                camera?.setDroppingCamera();
                SetRoad(DroppingRoad);
                break;
            case GenerationMode.NormalTrucks:
                camera?.SetNormalCamera();
                SetRoad(NormalRoad);
                break;
            case GenerationMode.Plane:
            case GenerationMode.Chopper:
                SetRoad(OpenRoad);
                break;
            case GenerationMode.Crates:
                SetRoad(CraneRoad);
                break;
            case GenerationMode.Pursuit:
                Log.Debug("Pursuit");
                SetRoad(OpenRoad);
                ButtonsControl.inverseControl = true;
                break;
        }
    }

    public void NormalTrucks()
    {
        ChangeEnviroment_and_Camera(GenerationMode.NormalTrucks);
        SetTarget(GenerationMode.NormalTrucks);
    }

    public void PolicePatrol()
    {
        Log.Debug("Police has been generated");
        ChangeEnviroment_and_Camera(GenerationMode.NormalTrucks);
        SetTarget(GenerationMode.PolicePatrol);
    }

    public void Nothing()
    {
        GameplayCameraManager.instance?.SetNormalCamera();
        SetTarget(GenerationMode.Nothing);
    }

    /// <returns>The wait the calling stage waits on.</returns>
    public Wait DroppingTrucks(float time)
    {
        ChangeEnviroment_and_Camera(GenerationMode.DroppingTrucks);
        SetTarget(GenerationMode.DroppingTrucks);
        return Wait.Seconds(time);
    }

    /// <returns>The wait the calling stage waits on.</returns>
    public Wait GoldTrucks(float time)
    {
        GenerateChests.generateOnlyGold = true;
        ChangeEnviroment_and_Camera(GenerationMode.DroppingTrucks);
        SetTarget(GenerationMode.DroppingTrucks);
        return Wait.Seconds(time);
    }

    public void MotherfuckingPlane()
    {
        bossActive = true;
        SetTarget(GenerationMode.Plane);
    }

    public void MotherfuckingChopper()
    {
        bossActive = true;
        SetTarget(GenerationMode.Chopper);
    }

    static void SetTarget(GenerationMode mode)
    {
        var mobs = MobManager.instance;
        if (mobs != null) mobs.targetGenerationMode = mode;
    }

    static void SetRoad(int list)
    {
        var world = WorldManager.instance;
        if (world != null) world.currentIndexListaList = list;
    }

    static int RoadInUse => WorldManager.instance?.currentIndexListaListIter ?? -1;

    static int MobCount => MobManager.instance?.mobCount ?? 0;
}
