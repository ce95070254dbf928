using System.Numerics;
using FourLanes.Engine.Objects;

namespace FourLanes.Engine.Physics;

/// <summary>
/// A runtime's physics settings: which layers collide with which, gravity, and the distance
/// beyond which a moved collider jumps instead of sweeping. Every layer pair collides at first.
/// Changes take effect at the next physics step.
/// </summary>
public sealed class PhysicsConfig
{
    readonly int[] masks = new int[Layers.Count];
    readonly LayerNames names;

    internal PhysicsConfig(LayerNames names)
    {
        this.names = names;
        Array.Fill(masks, -1);
    }

    /// <summary>World gravity in m/s²; bodies with gravity switched off ignore it.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>
    /// A kinematic body or collider moved farther than this (metres) in one step jumps to its new
    /// place instead of moving there with a velocity, so a pooled object placed far away does not
    /// fling what it lands next to.
    /// </summary>
    public float TeleportDistance { get; set; } = 5f;

    /// <summary>Bumped on every change of the collision matrix.</summary>
    internal int Version { get; private set; }

    public void SetCollision(int layerA, int layerB, bool collide)
    {
        Check(layerA);
        Check(layerB);
        if (collide)
        {
            masks[layerA] |= 1 << layerB;
            masks[layerB] |= 1 << layerA;
        }
        else
        {
            masks[layerA] &= ~(1 << layerB);
            masks[layerB] &= ~(1 << layerA);
        }
        Version++;
    }

    /// <summary>Sets whether the two named layers collide; an unknown name is an error.</summary>
    public void SetCollision(string layerA, string layerB, bool collide) =>
        SetCollision(Resolve(layerA), Resolve(layerB), collide);

    /// <summary>Switches collisions between <paramref name="layer"/> and every layer, itself included.</summary>
    public void SetCollisionWithAll(int layer, bool collide)
    {
        for (int other = 0; other < Layers.Count; other++) SetCollision(layer, other, collide);
    }

    public bool GetCollision(int layerA, int layerB)
    {
        if ((uint)layerA >= Layers.Count || (uint)layerB >= Layers.Count) return false;
        return (masks[layerA] & (1 << layerB)) != 0;
    }

    public bool GetCollision(string layerA, string layerB) =>
        GetCollision(Resolve(layerA), Resolve(layerB));

    /// <summary>The mask of layers that <paramref name="layer"/> collides with.</summary>
    public int CollisionMask(int layer) => (uint)layer < Layers.Count ? masks[layer] : 0;

    internal bool Collides(int layerA, int layerB) => (masks[layerA & 31] & (1 << (layerB & 31))) != 0;

    static void Check(int layer)
    {
        if ((uint)layer >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
    }

    int Resolve(string name)
    {
        int layer = names.NameToLayer(name);
        if (layer < 0) throw new ArgumentException("No layer is named \"" + name + "\".", nameof(name));
        return layer;
    }
}
