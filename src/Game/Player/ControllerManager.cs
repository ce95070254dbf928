using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Player;

/// <summary>
/// Steering commands for the player's car, and swipe steering: in swipe mode the first finger's
/// drag becomes one command (lane left or right, turbo on or off) as soon as it passes
/// 1 / <see cref="swipeSensitivity"/> of the screen, at most once per touch. Buttons and keys call
/// <see cref="Left"/>, <see cref="Right"/>, <see cref="Up"/> and <see cref="Down"/> too, so the car's
/// own rules (steer block, edge lanes, turbo cooldown) and the lazy-driver check hold for all of them.
/// </summary>
public sealed class ControllerManager : Behaviour
{
    /// <summary>A lane change after this many seconds without one earns the lazy-driver achievement.</summary>
    const float LazySeconds = 20f;
    const int LazyAchievement = 10;

    static readonly SceneInstance<ControllerManager> _instance = new();
    public static ControllerManager? instance => _instance.Value;

    /// <summary>Game time of the run's start or of the last lane change that came in time.</summary>
    public float timeStart;
    bool _swipeLock;
    Vector2 _touchStart, _touchEnd;
    /// <summary>The drag threshold is 1 / this of the screen.</summary>
    public float swipeSensitivity = 7.5f;
    /// <summary>Swipe mode; read from the stored control mode on the first frame.</summary>
    public bool swipe = true;

    protected override void OnCreated() => _instance.Set(this);

    protected override void OnDestroyed()
    {
        _instance.Clear(this);
    }

    protected override void OnFirstFrame()
    {
        Log.Debug("Runnnnnnnnnnnnn  =" + LevelsManager.currentCareerLevelId);
        Log.Debug("Runnnnnnnnnnnnn  currentEndlessLevelId=" + LevelsManager.currentEndlessLevelId);
        swipe = GameSettings.swipe == 1;
        timeStart = Clock.GameTime;
    }

    protected override void OnFrame()
    {
        if (UserInput.TouchCount == 0) return;
        var touch = UserInput.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            _touchStart = ToViewport(touch.Position);
        }
        else if (!_swipeLock && swipe)
        {
            _touchEnd = ToViewport(touch.Position);
            SwipeCommand(_touchEnd.X - _touchStart.X, _touchEnd.Y - _touchStart.Y);
        }
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) _swipeLock = false;
    }

    /// <summary>Turns a drag (in fractions of the screen) into at most one command.</summary>
    void SwipeCommand(float dx, float dy)
    {
        float a = 1f / swipeSensitivity;
        bool fired = false;
        if (2f * MathF.Abs(dx) > MathF.Abs(dy))
        {
            if (dx > a) { Right(); fired = true; }
            else if (dx < -a) { Left(); fired = true; }
        }
        else
        {
            if (dy > a) { Up(); fired = true; }
            else if (dy < -a) { Down(); fired = true; }
        }
        if (fired) _swipeLock = true;
    }

    /// <summary>A window pixel as a fraction of the main camera's view (0..1 across), or of the window without one.</summary>
    static Vector2 ToViewport(Vector2 pixel)
    {
        var camera = Camera.Main;
        if (camera == null || camera.PixelWidth <= 0 || camera.PixelHeight <= 0)
            return new Vector2(pixel.X / Math.Max(1, Device.ScreenWidth), pixel.Y / Math.Max(1, Device.ScreenHeight));
        return new Vector2(
            (pixel.X - camera.Viewport.X * Device.ScreenWidth) / camera.PixelWidth,
            (pixel.Y - camera.Viewport.Y * Device.ScreenHeight) / camera.PixelHeight);
    }

    static CarMovement? Car => PlayerManager.instance?.carMovement;

    public void Left() => ChangeLane(-1);

    public void Right() => ChangeLane(+1);

    public void Up() => Car?.StartTurbo();

    public void Down() => Car?.EndTurbo();

    void ChangeLane(int step)
    {
        var car = Car;
        if (car == null) return;
        car.track = car.track + step;
        float now = Clock.GameTime;
        // Twenty seconds in one lane, then a change: the lazy driver. The clock is not reset, so
        // every later change in this scene counts again.
        if (now - timeStart > LazySeconds) Achievements.checkAndSet(LazyAchievement);
        else timeStart = now;
    }
}
