using System.Collections;

namespace FourLanes.Game.State;

public sealed partial class TimeManager
{
    /// <summary>
    /// The pause switch. Pausing slows the game for an instant before it freezes; while that runs
    /// (<see cref="_lock"/>) neither a second pause nor a resume is taken.
    /// </summary>
    public static class Pause
    {
        public static bool _lock;

        const string RoutineName = nameof(RunPauseCorutine);

        static Pause()
        {
            FourLanes.Engine.Hosting.ProcessState.Register(() => _lock = false);
        }

        public static void Switch()
        {
            var player = PlayerManager.instance;
            if (player != null && player.killed) return;
            if (_lock) return;
            var gui = GuiManager.instance;
            var host = instance;
            // Outside a level there is nothing to pause into.
            if (gui == null || host == null) return;
            gui.PauseMenu();
            host.StartRoutine(RunPauseCorutine(), RoutineName);
        }

        public static void TurnOff()
        {
            if (_lock) return;
            var camera = GameplayCameraManager.instance;
            if (camera != null) camera.pause = false;
            GuiManager.instance?.ContinueGameplay();
            Clock.TimeScale = 1f;
        }

        public static IEnumerator RunPauseCorutine()
        {
            _lock = true;
            Clock.TimeScale = 0.1f;
            yield return Wait.Seconds(0.005f);
            Clock.TimeScale = 0f;
            var camera = GameplayCameraManager.instance;
            if (camera != null) camera.pause = true;
            _lock = false;
        }

        /// <summary>Stops a pause routine cut short by a scene change and frees the switch.</summary>
        internal static void Abandon(TimeManager host)
        {
            host.StopRoutine(RoutineName);
            _lock = false;
        }

        /// <summary>The pause key: pauses the running game, or resumes it from the pause window; other windows keep it.</summary>
        public static void Toggle()
        {
            var gui = GuiManager.instance;
            if (gui == null) return;
            if (gui.currentPanel == null) Switch();
            else if (gui.currentPanel == gui.pauseMenu) TurnOff();
        }
    }
}
