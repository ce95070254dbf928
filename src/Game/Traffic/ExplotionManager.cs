namespace FourLanes.Game.Traffic;

/// <summary>
/// The level's pool of explosions. Anything that blows up on the road asks for one through
/// <see cref="MissileExplotionInitiation"/>: missile impacts, and vehicles that burst in.
/// </summary>
public sealed class ExplotionManager : SingletonBehaviour<ExplotionManager>
{
    /// <summary>Explosions that can play at once.</summary>
    public const int PoolSize = 25;

    /// <summary>The explosion template.</summary>
    public ExplosionController? explosion1;

    [NonSerialized] public Container<ExplosionController> explosionContainer = new();

    protected override void OnFirstFrame()
    {
        if (explosion1 == null)
        {
            Log.Error("ExplotionManager has no explosion template");
            return;
        }
        explosionContainer.AddElement(explosion1, PoolSize);
    }

    /// <summary>
    /// Plays a free explosion at <paramref name="missilePosition"/> (world). With every one of them
    /// playing nothing is shown; the caller's own effect (damage, push) still happens.
    /// </summary>
    /// <returns>The explosion now playing, or null when the pool was spent.</returns>
    public ExplosionController? MissileExplotionInitiation(Vector3 missilePosition)
    {
        var explosion = explosionContainer.TakeFreeElement();
        if (explosion == null) return null;
        explosion.Transform.Position = missilePosition;
        explosion.Explode();
        return explosion;
    }

    /// <summary>Hides a finished explosion and makes it free again.</summary>
    public void ReturnElement(ExplosionController parm) => explosionContainer.ReturnElement(parm);
}
