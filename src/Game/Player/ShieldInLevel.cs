/*
 * Runs one shield from TurnOn to the frame its time drops below zero. TurnOn sets the timer and a
 * zero scale; OnFrame then grows the bubble, counts down, takes one from GameSettings.shield and
 * deactivates the object.
 */
namespace FourLanes.Game.Player;

/// <summary>A timed bubble around the car; one shield is paid for only when it runs out.</summary>
public sealed class ShieldInLevel : Behaviour
{
    public ShieldInLevel? shield;
    public Vector3 scale;
    public float time;
    public bool shieldOn;

    protected override void OnCreated()
    {
        scale = new Vector3(5, 5, 5);
        shieldOn = false;
        SceneObject.SetActive(false);
    }

    public void TurnOn()
    {
        if (GameSettings.shield <= 0) return;
        // A second call during a running shield leaves the timer as it is, neither refilled nor
        // extended.
        if (shieldOn && SceneObject.ActiveSelf) return;
        shieldOn = true;
        time = GameSettings.AbilityValue(Ability.ShieldDuration);
        Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, scale, Mathx.Clamp01(2f * Clock.FrameTime));
        time -= Clock.FrameTime;
        if (time < 0f)
        {
            GameSettings.shield -= 1;
            shieldOn = false;
            SceneObject.SetActive(false);
        }
    }
}
