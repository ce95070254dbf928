using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Player;

/// <summary>
/// The touch dispatcher. Each frame it casts a ray from its own camera through every touch,
/// against the HUD layer only, and calls the <see cref="Touchable"/> it meets: a touch-down
/// presses it, a resting or moving finger holds it, finger 0 lifting ends it. Finger 0's travel
/// from down to up is also reported as whole-screen swipes, horizontal first; a diagonal raises both.
/// Dispatch can be locked for good or for a while; the locks are class-wide and outlive scenes.
/// </summary>
public class TarnikInputManager : Behaviour
{
    public enum ESwipeDirection
    {
        NONE = 0,
        UP = 1,
        DOWN = 2,
        RIGHT = 3,
        LEFT = 4,
        COUNT = 5,
    }

    public delegate void OnSwipe(ESwipeDirection swipeDirection);

    /// <summary>How far the rays reach, in world units.</summary>
    const float RayLength = 150f;
    const int TouchLayerMask = GameLayers.HudMask;

    /// <summary>Minimum travel in pixels for a whole-screen swipe.</summary>
    public float swipeTreshholdX = 1f;
    public float swipeTreshholdY = 1f;

    /// <summary>When false no touchable is ever found and no swipe or key reaches the game.</summary>
    public static bool Enable = true;
    static bool itemsLocked;
    /// <summary>Seconds left of a timed lock.</summary>
    public static float itemLockTime;
    public static bool imteLockTimeEnabled;

    public static event OnSwipe? Swipe;

    public Vector3 begSwipePosition;

    [NonSerialized] Camera? ownCamera;

    static TarnikInputManager()
    {
        ProcessState.Register(() =>
        {
            Enable = true;
            itemsLocked = false;
            itemLockTime = 0f;
            imteLockTimeEnabled = false;
            Swipe = null;
        });
    }

    public static bool ItemsLocked => itemsLocked;

    public static void LockAllItems() => itemsLocked = true;

    public static void UnlockAllItems() => itemsLocked = false;

    /// <summary>Locks every touchable now and unlocks them after <paramref name="sec"/> seconds.</summary>
    public static void LockAllItemForTime(float sec)
    {
        LockAllItems();
        itemLockTime = sec;
        imteLockTimeEnabled = true;
    }

    protected override void OnCreated() => ownCamera = GetComponent<Camera>();

    protected override void OnFrame()
    {
        if (imteLockTimeEnabled)
        {
            // Real time: a lock taken while the game is paused must still run out.
            itemLockTime -= Clock.RealFrameTime;
            if (!(itemLockTime > 0f))
            {
                itemLockTime = 0f;
                imteLockTimeEnabled = false;
                UnlockAllItems();
            }
        }
        // Off while something covers the game (an in-app message, a platform panel): no tap and no swipe reaches it.
        if (itemsLocked || !Enable || PlatformOverlay.TakesInput) return;

        for (int i = 0; i < UserInput.TouchCount; i++)
        {
            var touch = UserInput.GetTouch(i);
            var position = new Vector3(touch.Position, 0f);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    UpdateTouch(new Vector3(touch.Position, 10f));
                    if (touch.FingerId == 0) begSwipePosition = position;
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    UpdateHold(position);
                    break;
                case TouchPhase.Ended:
                    if (touch.FingerId != 0) break;
                    UpdateTouchEnd(position);
                    UpdateSwipeEnd(position);
                    break;
            }
        }
    }

    /// <summary>The touchable under a window pixel (bottom-left origin), or null.</summary>
    public Touchable? FindTouchable(Vector3 position)
    {
        if (!Enable) return null;
        ownCamera ??= GetComponent<Camera>();
        if (ownCamera == null) return null;
        var ray = ownCamera.ScreenPointToRay(new Vector2(position.X, position.Y));
        if (!PhysicsQuery.Raycast(ray.Origin, ray.Direction, RayLength, TouchLayerMask, out var hit, includeTriggers: true))
            return null;
        return hit.SceneObject.GetComponent<Touchable>();
    }

    void UpdateTouch(Vector3 position)
    {
        var touchable = FindTouchable(position);
        if (touchable == null) return;
        if (touchable.Locked)
        {
            OnLockedItemClicked();
            return;
        }
        SoundEffects.Click();
        touchable.OnTouch(position);
        OnItemClicked();
    }

    void UpdateHold(Vector3 position)
    {
        var touchable = FindTouchable(position);
        if (touchable != null && !touchable.Locked) touchable.OnHold(position);
    }

    void UpdateTouchEnd(Vector3 position)
    {
        var touchable = FindTouchable(position);
        if (touchable == null) return;
        if (touchable.Locked)
        {
            OnLockedItemClicked();
            return;
        }
        touchable.OnTouchEnd();
        OnItemClicked();
    }

    void UpdateSwipeEnd(Vector3 endSwipePosition)
    {
        float dx = endSwipePosition.X - begSwipePosition.X;
        float dy = endSwipePosition.Y - begSwipePosition.Y;
        if (MathF.Abs(dx) >= swipeTreshholdX) Swipe?.Invoke(dx > 0 ? ESwipeDirection.RIGHT : ESwipeDirection.LEFT);
        if (MathF.Abs(dy) >= swipeTreshholdY) Swipe?.Invoke(dy > 0 ? ESwipeDirection.UP : ESwipeDirection.DOWN);
    }

    /// <summary>Called after a locked touchable was touched.</summary>
    public virtual void OnLockedItemClicked() { }

    /// <summary>Called after a touchable was touched or released.</summary>
    public virtual void OnItemClicked() { }
}
