using System.Collections;

namespace FourLanes.Game.Traffic;

// The scenarios: one list of stages kept for the whole scene, grown a cycle at a time and run
// again from its start; stages finished in earlier cycles end at once.
public sealed partial class GamemodeManager
{
    [NonSerialized] readonly List<IEnumerator> _stages = new(32);

    /// <summary>The stages appended so far, in order (finished ones included).</summary>
    public IReadOnlyList<IEnumerator> Stages => _stages;

    public IEnumerator GenerationScenarioNormal()
    {
        int k = 0;
        while (true)
        {
            AppendNormalCycle(GameSettings.totalGames, k);
            for (int i = 0; i < _stages.Count; i++)
            {
                ButtonsControl.inverseControl = false;
                ChestBehaviour.crane = false;
                GenerateChests.generateOnlyGold = false;
                yield return _stages[i];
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
            for (int i = 0; i < _stages.Count; i++)
            {
                ChestBehaviour.crane = false;
                GenerateChests.generateOnlyGold = false;
                yield return _stages[i];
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
            for (int i = 0; i < _stages.Count; i++)
            {
                ChestBehaviour.crane = false;
                yield return _stages[i];
            }
        }
    }

    public IEnumerator GenerationScenarioEscapeRun()
    {
        SetPursuitTimer(150f);
        while (true)
        {
            _stages.Add(PursuitEnumerator());
            for (int i = 0; i < _stages.Count; i++)
            {
                ChestBehaviour.crane = false;
                GenerateChests.generateOnlyGold = false;
                yield return _stages[i];
            }
        }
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
