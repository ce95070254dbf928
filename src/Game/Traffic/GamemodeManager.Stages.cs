/*
 * Provides the timed stages that the scenarios queue and run one after another. Each stage is an
 * iterator, so queuing it changes nothing; its body starts only when the scenario reaches it. The
 * truck and crane stages end on a timer, while the boss stages bring in the open road, set
 * bossActive and last until that flag drops. Target mode, road set, camera and static flags
 * outlive a stage, so the next one starts from whatever was left behind, apart from the flags its
 * scenario resets.
 */
using System.Collections;

namespace FourLanes.Game.Traffic;

// The stages: each switches what the road produces and then waits. A wreck never cancels a
// running wait; the marked points wait half a second more while generation is off.
public sealed partial class GamemodeManager
{
    static readonly Wait halfSecond = Wait.Seconds(0.5f);
    static readonly Wait oneSecond = Wait.Seconds(1f);
    static readonly Wait tenthSecond = Wait.Seconds(0.1f);
    static readonly Wait fourSeconds = Wait.Seconds(4f);
    static readonly Wait craneOutro = Wait.Seconds(2.2f);
    static readonly Wait pursuitIntro = Wait.Seconds(1.5f);
    static readonly Wait fiveSeconds = Wait.Seconds(5f);
    static readonly Wait threeSeconds = Wait.Seconds(3f);

    /// <summary>The extra half second of a marked point while the player's car is wrecked; null when none.</summary>
    static Wait? WreckPause => MobManager.generationOn ? null : halfSecond;

    public IEnumerator GenerateNormalTruks(float time)
    {
        NormalTrucks();
        yield return Wait.Seconds(time);
        yield return WeitForGenerationEnd();
    }

    /// <summary>
    /// Ends on the timer alone, with no extra half second for a wreck.
    /// </summary>
    public IEnumerator GenerateNormalTruks2(float time)
    {
        NormalTrucks();
        yield return Wait.Seconds(time);
    }

    public IEnumerator GenerateDropingTruks(float time)
    {
        yield return DroppingTrucks(time);
        yield return WeitForGenerationEnd();
    }

    /// <summary>
    /// The gold-only flag that GoldTrucks raises is still set when this ends; the normal scenario
    /// clears it before its next stage.
    /// </summary>
    public IEnumerator GenerateGoldTruks(float time)
    {
        yield return GoldTrucks(time);
        yield return WeitForGenerationEnd();
    }

    public IEnumerator GeneratePolice(float time)
    {
        PolicePatrol();
        yield return Wait.Seconds(time);
    }

    /// <summary>
    /// Checks once, so it adds at most half a second and does not wait for generation to come back
    /// on.
    /// </summary>
    public IEnumerator WeitForGenerationEnd()
    {
        if (!MobManager.generationOn) yield return halfSecond;
    }

    public IEnumerator Cranes(float time)
    {
        // Runs beside this stage, so the time spent letting traffic thin out counts against the
        // crane time.
        StartRoutine(CranesCoroutine(), "CranesCoroutine");
        // Up to nine total games the stage is half as long again: 10 becomes 15 seconds.
        yield return Wait.Seconds(GameSettings.totalGames <= 9 ? time * 1.5f : time);
        if (WreckPause is { } pause) yield return pause;
        ChestBehaviour.crane = false;
        yield return craneOutro;
        if (WreckPause is { } pause2) yield return pause2;
    }

    public IEnumerator CranesCoroutine()
    {
        SetTarget(GenerationMode.Nothing);
        ChangeEnviroment_and_Camera(GenerationMode.Crates);
        // Cranes start once two or fewer vehicles remain; the target was set to Nothing first so
        // that the count can fall.
        while (MobCount > 2)
        {
            yield return tenthSecond;
            if (WreckPause is { } pause) yield return pause;
        }
        ChestBehaviour.crane = true;
        GameplayCameraManager.instance?.SetNormalCamera();
    }

    /// <summary>
    /// Unlike the chopper stage, this does not wait for the road to empty first.
    /// </summary>
    public IEnumerator PlaneEnumerator()
    {
        SetRoad(OpenRoad);
        yield return UntilOpenRoad();
        CameraFX.instance?.superWindOn();
        MotherfuckingPlane();
        yield return WhileBoss();
        CameraFX.instance?.superWindOff();
        Achievements.checkAndSet(9);
    }

    public IEnumerator ChopperEnumerator()
    {
        yield return UntilRoadClear();
        SetRoad(OpenRoad);
        yield return UntilOpenRoad();
        CameraFX.instance?.superWindOn();
        MotherfuckingChopper();
        yield return WhileBoss();
        Achievements.checkAndSet(9);
    }

    public IEnumerator PursuitEnumerator()
    {
        SetTarget(GenerationMode.Pursuit);
        GameplayCameraManager.instance?.SetPursuitCamera();
        PlayerManager.instance?.Nitro.clearNitro();
        yield return pursuitIntro;
        // Besides the road, this turns on inverse control, which the thief truck stage turns off
        // again.
        ChangeEnviroment_and_Camera(GenerationMode.Pursuit);
        yield return UntilRoadClear();
        SetRoad(OpenRoad);
        // Waits here rather than in UntilOpenRoad, which would add four seconds.
        while (RoadInUse != OpenRoad)
        {
            yield return oneSecond;
            if (WreckPause is { } pause) yield return pause;
        }
        if (WreckPause is { } pause2) yield return pause2;
        CameraFX.instance?.superWindOn();
        bossActive = true;
        yield return WhileBoss();
    }

    public IEnumerator ThiefTruck()
    {
        yield return fiveSeconds;
        SetTarget(GenerationMode.ThiefTruck);
        ButtonsControl.inverseControl = false;
        GameplayCameraManager.instance?.SetPursuitCamera();
        // Set before the three-second camera shot, so a boss finished by then ends the stage at
        // once.
        bossActive = true;
        yield return threeSeconds;
        GameplayCameraManager.instance?.SetNormalCamera();
        yield return WhileBoss();
    }

    /// <summary>
    /// Ends as soon as the gold run is targeted, without waiting for it to play out.
    /// </summary>
    public IEnumerator GoldrunEnumerator()
    {
        ChangeEnviroment_and_Camera(GenerationMode.DroppingTrucks);
        yield return UntilRoadClear();
        yield return fourSeconds;
        SetTarget(GenerationMode.GoldRun);
    }

    /// <summary>Stops new traffic and waits until the last vehicle has left the road.</summary>
    IEnumerator UntilRoadClear()
    {
        // On an already empty road the loop is skipped, leaving target and camera as the caller
        // set them.
        while (MobCount > 0)
        {
            Nothing();
            yield return oneSecond;
        }
    }

    /// <summary>Waits for the road stream to lay the open road, then four seconds more.</summary>
    IEnumerator UntilOpenRoad()
    {
        // RoadInUse is -1 without a WorldManager, so this keeps waiting until one exists and
        // reports the open road.
        while (RoadInUse != OpenRoad)
        {
            yield return oneSecond;
            if (WreckPause is { } pause) yield return pause;
        }
        yield return fourSeconds;
        if (WreckPause is { } pause2) yield return pause2;
    }

    /// <summary>One frame at a time while the boss is on.</summary>
    IEnumerator WhileBoss()
    {
        // This class only ever sets bossActive; the stage ends when other code clears it. During a
        // wreck the flag is checked about every half second instead of each frame.
        while (bossActive)
        {
            yield return null;
            if (WreckPause is { } pause) yield return pause;
        }
    }
}
