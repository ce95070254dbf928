/*
 * Shows a spark effect at a contact point for one second per hit. CarHitSparkle starts a routine
 * of its own for each hit, so several effects can overlap, and the sparks are children of the
 * current car and travel with it.
 */
using System.Collections;

namespace FourLanes.Game.Player;

/// <summary>Sprays the crash sparks at contact points.</summary>
public sealed class ParticleManager : Behaviour
{
    static readonly SceneInstance<ParticleManager> _instance = new();
    public static ParticleManager? instance => _instance.Value;

    public SceneObject? crashSparks;

    static readonly Wait.GameSeconds sparkLife = Wait.Seconds(1f);

    protected override void OnCreated() => _instance.Set(this);

    protected override void OnDestroyed() => _instance.Clear(this);

    public void CarHitSparkle(Vector3 position, Vector3 normal) => StartRoutine(SparkleCoroutine(position, normal));

    IEnumerator SparkleCoroutine(Vector3 position, Vector3 normal)
    {
        var car = PlayerManager.instance?.player;
        // Without a spark template or a car the hit simply shows nothing.
        if (crashSparks == null || car == null) yield break;
        var sparks = SceneObject.Instantiate(crashSparks, position, Rotations.LookRotation(normal), car.Transform);
        sparks.Transform.Position = position;
        yield return sparkLife;
        SceneObject.Destroy(sparks);
    }
}
