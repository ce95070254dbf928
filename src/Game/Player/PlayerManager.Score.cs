namespace FourLanes.Game.Player;

public sealed partial class PlayerManager
{
    /// <summary>The run's score: one per process, cleared at the start of every run.</summary>
    public static class Score
    {
        public static double _Score;
        public static int Multiplier = 1;
        public static bool collected;

        static Score()
        {
            FourLanes.Engine.Hosting.ProcessState.Register(Reset);
        }

        static void Reset()
        {
            _Score = 0;
            Multiplier = 1;
            collected = false;
        }

        public static int value => (int)_Score;

        public static int ChestMultiplier =>
            Multiplier * GameSettings.AbilityValue(Ability.GoldMultiplier) * (GameSettings.doublePack + 1);

        /// <summary>Only tells the HUD that the score may have changed.</summary>
        public static void AddVelocityScore(float value) => _Menu_LeveL_EventDispatcher.instance?.UpdateScore();

        public static void ClearScore()
        {
            _Score = 0;
            Multiplier = 1;
            _Menu_LeveL_EventDispatcher.instance?.UpdateScore();
        }

        // A handful of pairs a run, met again run after run; chests are picked up every few seconds.
        static readonly Dictionary<(int Multiplier, int Ability), string> doublePackTexts = new();

        static string DoublePackText(int multiplier, int ability)
        {
            if (!doublePackTexts.TryGetValue((multiplier, ability), out var text))
                doublePackTexts[(multiplier, ability)] = text = "DOUBLE PACK : " + multiplier + " " + ability;
            return text;
        }

        public static void AddChestScore(int _value)
        {
            Log.Info(DoublePackText(Multiplier, GameSettings.AbilityValue(Ability.GoldMultiplier)));
            _Score += _value * ChestMultiplier;
            _Menu_LeveL_EventDispatcher.instance?.UpdateScore();
            collected = true;
        }
    }
}
