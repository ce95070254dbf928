using FourLanes.Game.Templates.Looks;

namespace FourLanes.Game.Templates;

/// <summary>Short-lived effects made from templates.</summary>
public static class EffectTemplates
{
    /// <summary>A burst of hot sparks thrown along the template's forward axis.</summary>
    public static SceneObject CrashSparks()
    {
        var root = SceneObject.CreateTemplate("CrashSparks");
        var sparks = root.AddComponent<ParticleEmitter>();
        sparks.RatePerSecond = 0f;
        sparks.Bursts = new[] { new ParticleBurst(0f, 24) };
        sparks.Looping = false;
        sparks.Duration = 0.5f;
        sparks.Lifetime = 0.45f;
        sparks.StartSpeed = 7f;
        sparks.Spread = 55f;
        sparks.StartSize = 0.12f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = new Color(1f, 0.85f, 0.35f);
        sparks.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
        sparks.Gravity = new Vector3(0, -9f, 0);
        sparks.MaxParticles = 32;
        sparks.Additive = true;
        return root;
    }

    /// <summary>The pooled explosion: a fireball and a shock-wave ring, animated by its controller.</summary>
    public static ExplosionController Explosion()
    {
        var root = SceneObject.CreateTemplate("Explosion");
        ExplosionLook.Build(root.Transform);
        var explosion = root.AddComponent<ExplosionController>();
        explosion.Fireball = root.Transform.Find(ExplosionLook.Fireball)?.SceneObject;
        explosion.ShockWave = root.Transform.Find(LookNames.ShockWave)?.SceneObject;
        return explosion;
    }
}
