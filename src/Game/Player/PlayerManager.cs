using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Player;

/// <summary>The level's run: the car, its speed, damage, nitro reserve and score.</summary>
public class PlayerManager : SingletonBehaviour<PlayerManager>
{
    /// <summary>The player's car.</summary>
    public SceneObject? player;

    /// <summary>Endless-mode crashes in this run; the price of a save-me depends on it.</summary>
    public int number_of_saveMeUsed;

    public __Nitro Nitro = new();

    public bool _respawn = true;

    public bool IsAlive => _respawn;

    /// <summary>Lets a waiting crash routine place a new car.</summary>
    public void Respawn() => _respawn = true;

    /// <summary>The run's score; one per process.</summary>
    public static class Score
    {
        public static double _Score;

        static Score()
        {
            ProcessState.Register(() => _Score = 0);
        }

        public static int value => (int)_Score;
    }

    /// <summary>The run's nitro reserve.</summary>
    public class __Nitro
    {
        public float _Nitro;
        public int boostCapacity;

        public float getNitro() => _Nitro;
    }
}
