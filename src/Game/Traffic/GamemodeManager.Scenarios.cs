using System.Collections;

namespace FourLanes.Game.Traffic;

// The scenarios: one list of stages for the whole scene, grown a cycle at a time. A stage leaves
// the list once it has finished, so the list holds only what is still to run (the gold run adds a
// stage every 4 s for as long as the level lasts).
public sealed partial class GamemodeManager
{
    [NonSerialized] readonly List<IEnumerator> _stages = new(32);

    /// <summary>The stages still to run, the running one first.</summary>
    public IReadOnlyList<IEnumerator> Stages => _stages;

    public IEnumerator GenerationScenarioNormal()
    {
        int k = 0;
        while (true)
        {
            AppendNormalCycle(GameSettings.totalGames, k);
            while (_stages.Count > 0)
            {
                ButtonsControl.inverseControl = false;
                ChestBehaviour.crane = false;
                GenerateChests.generateOnlyGold = false;
                yield return RunFirstStage();
            }
            k++;
        }
    }

    /// <summary>Whether a cycle built for a player with <paramref name="n"/> games opens with the helicopter.</summary>
    public static bool OpensWithChopper(int n) =>
        n <= 9 ? n % 5 == 1 : n % ((int)MathF.Floor(MathF.Sqrt(n)) + 5) == 2;

    void AppendNormalCycle(int n, int k)
    {
        if (OpensWithChopper(n)) _stages.Add(ChopperEnumerator());
        _stages.Add(GenerateNormalTruks(20f));
        _stages.Add(GenerateDropingTruks(10f));
        _stages.Add(Cranes(10f));
        if (n >= 3)
        {
            _stages.Add(GenerateDropingTruks(25f));
            _stages.Add(Cranes(10f));
        }
        if (k % 2 == 1)
        {
            _stages.Add(PlaneEnumerator());
            _stages.Add(Cranes(20f));
            _stages.Add(GenerateGoldTruks(10f));
        }
        else
        {
            _stages.Add(ChopperEnumerator());
            _stages.Add(Cranes(20f));
        }
    }

    public IEnumerator GenerationScenarioPursuitRun()
    {
        SetPursuitTimer(45f);
        while (true)
        {
            _stages.Add(PursuitEnumerator());
            if (!hidePursuitJoker) _stages.Add(ThiefTruck());
            while (_stages.Count > 0)
            {
                ChestBehaviour.crane = false;
                GenerateChests.generateOnlyGold = false;
                yield return RunFirstStage();
            }
        }
    }

    public IEnumerator GenerationScenarioGoldRun()
    {
        bool first = true;
        while (true)
        {
            if (first) _stages.Add(GenerateNormalTruks2(20f));
            _stages.Add(GoldrunEnumerator());
            first = false;
            while (_stages.Count > 0)
            {
                ChestBehaviour.crane = false;
                yield return RunFirstStage();
            }
        }
    }

    public IEnumerator GenerationScenarioEscapeRun()
    {
        SetPursuitTimer(150f);
        while (true)
        {
            _stages.Add(PursuitEnumerator());
            while (_stages.Count > 0)
            {
                ChestBehaviour.crane = false;
                GenerateChests.generateOnlyGold = false;
                yield return RunFirstStage();
            }
        }
    }

    /// <summary>Runs the first stage of the list to its end, then takes it off the list.</summary>
    IEnumerator RunFirstStage()
    {
        yield return _stages[0];
        _stages.RemoveAt(0);
    }

    static void SetPursuitTimer(float seconds)
    {
        var mobs = MobManager.instance;
        if (mobs != null) mobs.PursuitTimer = seconds;
    }

    public IEnumerator GenerationScenarioTest()
    {
        SetRoad(OpenRoad);
        while (true)
        {
            while (RoadInUse != OpenRoad) yield return oneSecond;
            yield return fourSeconds;
            if (WreckPause is { } pause) yield return pause;
            CameraFX.instance?.superWindOn();
            MotherfuckingChopper();
            yield return WhileBoss();
            CameraFX.instance?.superWindOff();
            Achievements.checkAndSet(9);
            SetRoad(OpenRoad);
        }
    }
}
