/*
 * Runs as one coroutine over LicensePlatesManager.NewLicensePlates, the queue that SetPossesion
 * fills. ShowAllCollectedPlates sets the pace with one-second waits, while Show and Hide only turn
 * whichever copy NewLicensePlate holds at that moment. InCorutine keeps a second run from starting
 * over the same queue.
 */
using System.Collections;
using FourLanes.Game.Util.Stuff;

namespace FourLanes.Game.Rewards;

/// <summary>
/// The reveal stand beside the plate wall: each time it is shown it presents the plates won since,
/// one every two seconds, flipping each up on its own copy of the stand's plate; the last stays.
/// </summary>
public sealed class NewLicensePlatesArray : SingletonBehaviour<NewLicensePlatesArray>
{
    public SceneObject? NewLicensePlate;
    public bool InCorutine;
    public Quaternion GoalRotationOnHide = Rotations.Euler(new Vector3(0, 180, 0));
    public Quaternion GoalRotationOnShow = Rotations.Euler(new Vector3(90, 180, 0));

    protected override void OnEnabled()
    {
        if (!InCorutine) StartRoutine(ShowAllCollectedPlates());
    }

    /// <summary>
    /// Clearing the flag here lets the next showing start a run even if this one never reached its
    /// end.
    /// </summary>
    protected override void OnDisabled() => InCorutine = false;

    IEnumerator ShowAllCollectedPlates()
    {
        InCorutine = true;
        // The plate left standing by the last showing goes now, even when nothing new is queued.
        if (NewLicensePlate != null) SceneObject.Destroy(NewLicensePlate);
        NewLicensePlate = null;
        var queue = LicensePlatesManager.NewLicensePlates;
        while (queue.Count > 0)
        {
            var plate = queue[0];
            if (NewLicensePlate != null)
            {
                StartRoutine(Hide());
                yield return Wait.Seconds(1f);
                SceneObject.Destroy(NewLicensePlate);
                NewLicensePlate = null;
            }
            // Taken off only after the old copy has gone, so a run cut short during that wait
            // leaves this plate queued.
            queue.Remove(plate);
            var copy = InstantiateUtilities.CopyObjectAsMeshRenderer(SceneObject);
            copy.Transform.LocalRotation = GoalRotationOnHide;
            plate.ChangeTexture(copy);
            NewLicensePlate = copy;
            StartRoutine(Show());
            yield return Wait.Seconds(1f);
        }
        InCorutine = false;
    }

    IEnumerator Show()
    {
        float t = 0f;
        while (t < 1f)
        {
            yield return null;
            // Four per second fills t in a quarter of a second, well inside the caller's wait; the
            // square root makes the turn start fast.
            t = Math.Min(1f, t + 4f * Clock.FrameTime);
            if (NewLicensePlate != null) NewLicensePlate.Transform.LocalRotation = Quaternion.Slerp(GoalRotationOnHide, GoalRotationOnShow, MathF.Sqrt(t));
        }
    }

    IEnumerator Hide()
    {
        float t = 0f;
        while (t < 1f)
        {
            yield return null;
            t = Math.Min(1f, t + 2f * Clock.FrameTime);
            // The eighth power holds the plate almost still at first: halfway through the half
            // second, t = 0.5 gives only 0.004 of the turn.
            if (NewLicensePlate != null) NewLicensePlate.Transform.LocalRotation = Quaternion.Slerp(GoalRotationOnShow, GoalRotationOnHide, MathF.Pow(t, 8f));
        }
    }
}
