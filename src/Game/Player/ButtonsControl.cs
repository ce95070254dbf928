namespace FourLanes.Game.Player;

/// <summary>
/// An on-screen control of buttons mode: lane left or right, the boost toggle, the repair, or a
/// developer's crash. In swipe mode the button hides itself on its first frame. While
/// <see cref="inverseControl"/> is set the lane buttons swap; swipes and keys are never swapped.
/// </summary>
public sealed class ButtonsControl : MenuButton
{
    /// <summary>Left and right swapped (helicopter, pursuit).</summary>
    public static bool inverseControl;

    public ButtonControlType _controlButtonType;

    const int FixMeUpAchievement = 8;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        inverseControl = false;
        if (GameSettings.swipe == 1) SceneObject.SetActive(false);
        if (_controlButtonType == ButtonControlType.KILL_ON_DEBUG && !(DebugManager.instance?.debug_mode ?? false))
            SceneObject.Destroy(SceneObject);
    }

    public override void OnTouch()
    {
        Log.Debug("button touch" + _controlButtonType);
        Log.Debug("inverse Controll" + inverseControl);
        var controller = ControllerManager.instance;
        switch (_controlButtonType)
        {
            case ButtonControlType.LEFT:
                if (inverseControl) controller?.Right();
                else controller?.Left();
                break;
            case ButtonControlType.RIGHT:
                if (inverseControl) controller?.Left();
                else controller?.Right();
                break;
            case ButtonControlType.BOOST:
                Nitro();
                break;
            case ButtonControlType.HP:
                Health();
                break;
            case ButtonControlType.KILL_ON_DEBUG:
                var manager = PlayerManager.instance;
                if (manager != null) manager.damage += 666f;
                break;
        }
    }

    /// <summary>Toggles the turbo: ends a running one, otherwise starts one when there is nitro.</summary>
    public static void Nitro()
    {
        var car = PlayerManager.instance?.carMovement;
        var manager = PlayerManager.instance;
        if (car == null || manager == null) return;
        if (car.turboLocked) ControllerManager.instance?.Down();
        else if (manager.Nitro.isEmpty) OnEmptyNitro();
        else ControllerManager.instance?.Up();
    }

    /// <summary>The boost was asked for with an empty reserve: a live car gets the more-nitro offer.</summary>
    public static void OnEmptyNitro()
    {
        var manager = PlayerManager.instance;
        if (manager == null || manager.killed) return;
        GuiManager.instance?.NitroOut();
    }

    /// <summary>
    /// Repairs the car with one health pack. Nothing while the car is killed, and an undamaged car
    /// uses no pack. With no packs it reports the attempt, pauses and offers health packs.
    /// </summary>
    public static void Health()
    {
        var manager = PlayerManager.instance;
        if (manager == null || manager.killed) return;
        if (GameSettings.health <= 0)
        {
            SWRVE_EventsManager.OutOfHealth_WhenPlayer_TryTo_Fix();
            var gui = GuiManager.instance;
            if (gui == null) return;
            GuiManager.FastPause();
            gui.OpenWindow(gui.healtPackUp, null);
            return;
        }
        if (manager.damage <= 0.001f) return;
        GameSettings.health -= 1;
        int resistance = manager._parametrs?.damageResistance ?? 1;
        manager.damage = -1.05f / resistance;
        Achievements.checkAndSet(FixMeUpAchievement);
    }
}
