/*
 * Builds and runs the plate grid from one placed button. Init on the placed button clones it up to
 * 25 times and hides its face; Init on a clone finds its plate by id and calls Enable, which picks
 * the face, starts the stand-up or lie-down routine and subscribes to the manager's two events.
 * Those events lead back to On_ChangePlate and ActivateIfPlateAcquired. Motion is done by routines
 * that write LocalRotation, so StopAllRoutines comes before a new flip, while the wobble waits for
 * I_AM_STILL.
 */
using System.Collections;

namespace FourLanes.Game.Rewards;

/// <summary>
/// One plate of the garage's 5 × 5 grid. The placed button copies itself into the whole grid and
/// hides; each copy stands up when its plate is owned (or is a store plate, shown with the mystery
/// face until bought), lies down otherwise, fits its plate when touched, or jerks and tells how to
/// unlock it. The fitted plate wobbles.
/// </summary>
public sealed class ChangeLicensePlateButton : MenuButton
{
    public LicensePlateEntity? myPlate;
    public bool I_AM_FIRST_BUTTON = true;
    public int id = -1;
    public Quaternion inactiveRotation = Rotations.Euler(new Vector3(20, 180, 0));
    public Quaternion activeRotation = Rotations.Euler(new Vector3(90, 180, 0));
    public SceneObject? anchor01;
    public SceneObject? anchor02;
    public List<ChangeLicensePlateButton> ListIfButtons = new();
    /// <summary>
    /// False while a flip is running; ShakeChosenPlate leaves the rotation alone until it is true
    /// again.
    /// </summary>
    public bool I_AM_STILL = true;
    public bool I_M_SHACKING;
    public TextMesh? info;
    public StarsInMenu? starsIfNeeded;
    public SceneObject? likeBk;
    public SceneObject? likeQv;

    /// <summary>How far up the copies land from the placed button.</summary>
    public const float CopyLift = 200f;

    [NonSerialized] LicensePlatesManager.OnChangePlateDelegate? onChange;
    [NonSerialized] LicensePlatesManager.OnChangePossesionDelegate? onPossesion;
    [NonSerialized] bool started;

    public override void Init()
    {
        started = true;
        if (I_AM_FIRST_BUTTON) SetOtherButtons();
        else
        {
            SetMyself();
            Enable(true);
        }
    }

    protected override void OnEnabled()
    {
        if (started && !I_AM_FIRST_BUTTON) Enable(true);
    }

    protected override void OnDisabled()
    {
        // Removing the last handler yields null, so an empty handler takes its place and the event
        // can still be invoked without a null check.
        if (onChange != null) LicensePlatesManager.OnChangePlateEvent = (LicensePlatesManager.OnChangePlateEvent - onChange) ?? (static _ => { });
        if (onPossesion != null) LicensePlatesManager.OnChangePossesionEvent = (LicensePlatesManager.OnChangePossesionEvent - onPossesion) ?? (static _ => { });
        I_M_SHACKING = false;
    }

    /// <summary>Creates the grid: five rows of five copies at the anchors' spacing, ids in reading order; then hides this one.</summary>
    public void SetOtherButtons()
    {
        float d1 = anchor01 == null ? 0.7f : Vector3.Distance(anchor01.Transform.LocalPosition, Transform.LocalPosition);
        float d2 = anchor02 == null ? 0.25f : Vector3.Distance(anchor02.Transform.LocalPosition, Transform.LocalPosition);
        int count = 0, last = LicensePlatesManager.ListOfLicensePlates.Count - 1;
        for (int j = 0; j < 5 && count <= last; j++)
            for (int a = 0; a < 5 && count <= last; a++)
            {
                var clone = SceneObject.Instantiate(SceneObject, Transform.Parent);
                clone.Name = "Plate_" + count;
                clone.Transform.LocalScale = Transform.LocalScale;
                // Columns step by d1 along x and rows go down by d2: count 7 is row 1, column 2,
                // so it lands 2 × d1 across and d2 down, before the lift.
                clone.Transform.LocalPosition = Transform.LocalPosition + new Vector3(d1 * a, -d2 * j, 0) + Vector3.UnitY * CopyLift;
                clone.Transform.LocalRotation = inactiveRotation;
                var button = clone.GetComponent<ChangeLicensePlateButton>()!;
                // The resting tilt drops by 3 degrees a row, from 20 in the first to 8 in the
                // fifth, and the 2% turn towards a random rotation makes each plate sit a little
                // differently.
                button.inactiveRotation = Quaternion.Slerp(Rotations.Euler(new Vector3(20 - 3 * j, 180, 0)), Dice.Rotation, 0.02f);
                button.activeRotation = Quaternion.Slerp(Rotations.Euler(new Vector3(90, 180, 0)), Dice.Rotation, 0.02f);
                // Must be false by the time the clone's Init runs, or the clone would build a grid
                // of its own.
                button.I_AM_FIRST_BUTTON = false;
                button.id = count;
                button.ListIfButtons = new List<ChangeLicensePlateButton>();
                ListIfButtons.Add(button);
                count++;
            }
        var renderer = FaceRenderer;
        if (renderer != null) renderer.Enabled = false;
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
    }

    MeshRenderer? FaceRenderer => GetComponent<MeshRenderer>() ?? GetComponentInChildren<MeshRenderer>();

    public void SetMyself()
    {
        Transform.LocalRotation = inactiveRotation;
        myPlate = LicensePlatesManager.Get(id);
    }

    public void Enable(bool delay)
    {
        if (I_AM_FIRST_BUTTON)
        {
            HideAllInfo();
            return;
        }
        if (myPlate == null) return;
        SetTexture();
        StopAllRoutines();
        if (myPlate.acces || myPlate.type == LicensePlateEnum.SHOP)
        {
            int plates = Math.Max(1, LicensePlatesManager.ListOfLicensePlates.Count);
            // Plates stand up in id order: with 25 of them, id 0 waits 1.6 s and id 24 waits 2.88
            // + 1.6 = 4.48 s.
            StartRoutine(Activate(delay ? 3f / plates * id + 1.6f : 0f));
        }
        else StartRoutine(LossPosesion());
        onChange ??= On_ChangePlate;
        onPossesion ??= ActivateIfPlateAcquired;
        // Once each, however often the button is enabled.
        LicensePlatesManager.OnChangePlateEvent = (LicensePlatesManager.OnChangePlateEvent - onChange) + onChange;
        LicensePlatesManager.OnChangePossesionEvent = (LicensePlatesManager.OnChangePossesionEvent - onPossesion) + onPossesion;
        if (ReferenceEquals(LicensePlatesManager.currentPlate, myPlate)) LicensePlate.ChangePlate(myPlate);
    }

    /// <summary>The plate's cell, or the mystery face for a store plate not yet bought.</summary>
    public void SetTexture()
    {
        var renderer = FaceRenderer;
        if (renderer == null || myPlate == null) return;
        if (myPlate.type == LicensePlateEnum.SHOP && !myPlate.acces) myPlate.ChangeTextureToMystery(renderer.SceneObject);
        else myPlate.ChangeTexture(renderer.SceneObject);
    }

    public void HideAllInfo()
    {
        likeBk?.SetActive(false);
        likeQv?.SetActive(false);
        info?.SceneObject.SetActive(false);
        starsIfNeeded?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Reaches each subscribed button: one that is wobbling stops and stands upright, then the one
    /// whose plate was chosen starts. Choosing the fitted plate again stops its old wobble before
    /// starting a new one.
    /// </summary>
    public void On_ChangePlate(LicensePlateEntity plate)
    {
        if (I_M_SHACKING)
        {
            StopAllRoutines();
            I_AM_STILL = true;
            I_M_SHACKING = false;
            Transform.LocalRotation = activeRotation;
        }
        if (!ReferenceEquals(plate, myPlate)) return;
        HideAllInfo();
        StartRoutine(ShakeChosenPlate());
    }

    /// <summary>
    /// Works for a gain or a loss: Enable reads acces again and stands the plate up or lays it down
    /// without delay.
    /// </summary>
    public void ActivateIfPlateAcquired(LicensePlateEntity plate)
    {
        if (SceneObject.ActiveInHierarchy && ReferenceEquals(plate, myPlate)) Enable(false);
    }

    /// <summary>Stands the button up at once when its plate is owned.</summary>
    public void ActivateIfPlateAcquired()
    {
        if (myPlate == null || !myPlate.acces) return;
        SetTexture();
        StopAllRoutines();
        StartRoutine(Activate(0f));
    }

    public override void OnTouch()
    {
        if (myPlate == null) return;
        if (myPlate.acces)
        {
            LicensePlatesManager.currentPlate = myPlate;
            return;
        }
        HideAllInfo();
        // Only the first hint that applies is shown, in the order stars, likeBk, likeQv, text; a
        // hint whose object is missing is passed over.
        if (myPlate.starsNeeded > 0 && starsIfNeeded != null)
        {
            starsIfNeeded.SceneObject.SetActive(true);
            starsIfNeeded.TurnOn(myPlate.starsNeeded);
        }
        else if (myPlate.likeBk && likeBk != null) likeBk.SetActive(true);
        else if (myPlate.likeQv && likeQv != null) likeQv.SetActive(true);
        else if (info != null)
        {
            info.SceneObject.SetActive(true);
            info.SetText(myPlate.info);
        }
        StopAllRoutines();
        // Store plates are shown standing, so the jerk, which starts and ends lying down, is for
        // the others.
        if (myPlate.type != LicensePlateEnum.SHOP) StartRoutine(Disactivate(0f));
    }

    IEnumerator Activate(float dealayTime)
    {
        I_AM_STILL = false;
        // The delay is in seconds (the plates rise 0.12 s apart from 1.6 s), so it is counted at the flip's own pace.
        float t = -4f * dealayTime;
        while (true)
        {
            // The clamp holds the plate down while t is negative: a 1.6 s delay starts t at -6.4,
            // and the flip itself then takes a quarter of a second.
            Transform.LocalRotation = Quaternion.Slerp(inactiveRotation, activeRotation, Math.Clamp(t, 0f, 1f));
            if (t >= 1f) break;
            yield return null;
            t += 4f * Clock.FrameTime;
        }
        I_AM_STILL = true;
    }

    /// <summary>
    /// Starts from the standing pose whatever the present one, so a plate that is not owned is seen
    /// falling when its button is enabled.
    /// </summary>
    IEnumerator LossPosesion()
    {
        I_AM_STILL = false;
        float t = 0f;
        while (true)
        {
            Transform.LocalRotation = Quaternion.Slerp(activeRotation, inactiveRotation, Math.Clamp(t, 0f, 1f));
            if (t >= 1f) break;
            yield return null;
            t += 4f * Clock.FrameTime;
        }
        I_AM_STILL = true;
    }

    IEnumerator Disactivate(float dealayTime)
    {
        float t = -dealayTime;
        while (t < 1f)
        {
            // The fourth root makes the jerk quick: at t = 0.1, 0.05 s in, k is already about
            // 0.75, and it peaks at t = 0.5. The clamp on the sine keeps a negative base out of
            // Pow, which would return NaN.
            float k = MathF.Pow(Math.Clamp(MathF.Sin(Math.Clamp(t, 0f, 1f) * MathF.PI), 0f, 1f), 0.25f);
            Transform.LocalRotation = Quaternion.Slerp(inactiveRotation, activeRotation, k);
            yield return null;
            t += 2f * Clock.FrameTime;
        }
        Transform.LocalRotation = inactiveRotation;
    }

    IEnumerator ShakeChosenPlate()
    {
        I_M_SHACKING = true;
        while (true)
        {
            // Computed afresh from activeRotation, so error does not build up; it swings 40
            // degrees each way, about once every 1.57 s.
            if (I_AM_STILL)
                Transform.LocalRotation = activeRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 40f * MathF.Sin(Clock.GameTime * 4f) * MathF.PI / 180f);
            yield return null;
        }
    }
}
