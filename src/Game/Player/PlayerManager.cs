using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Player;

/// <summary>The run. Only the car that the scenery follows exists so far.</summary>
public sealed class PlayerManager : Behaviour
{
    static PlayerManager? cached;

    static PlayerManager() => ProcessState.Register(() => cached = null, nameof(PlayerManager));

    /// <summary>The live run of the scene, or null.</summary>
    public static PlayerManager? instance
    {
        get
        {
            if (cached == null) cached = SceneObject.FindFirst<PlayerManager>();
            return cached;
        }
    }

    /// <summary>The player's car.</summary>
    public SceneObject? player;
}
