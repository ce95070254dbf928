namespace FourLanes.Game.Cameras;

/// <summary>
/// The main menu's camera rig. Every menu screen is a viewpoint (<see cref="MenuCamera"/>); the
/// rig flies between them with a wobble that fades, or jumps at once. Only the current
/// viewpoint's <see cref="MenuCamera.ToShow"/> objects are active, and the event hub hears of
/// every change so that the screen's widgets can show themselves.
/// </summary>
public class MainMenuCameraManager : SingletonBehaviour<MainMenuCameraManager>
{
    /// <summary>The main screen's viewpoint; moved to the front of <see cref="cameras"/> at creation.</summary>
    public MenuCamera? MainMenu;
    /// <summary>Every viewpoint; a viewpoint's index here is its id.</summary>
    public List<MenuCamera> cameras = new();
    public int current_MenuCamera_id;
    /// <summary>The rig's start pose.</summary>
    public Transform? camera;
    public Camera? RealCamera;
    public Vector3 currentOffset = Vector3.One;
    public Vector3 currentActiveOffset = Vector3.One;
    Quaternion currentRotation = Quaternion.Identity;
    Quaternion currentActiveRotation = Quaternion.Identity;
    /// <summary>Strength of the flying wobble: 1 right after a change, fading to 0.</summary>
    public float floatingLerp;

    public const float WobbleUp = 1.5f;
    public const float WobbleForward = 3.5f;

    public MenuCamera this[int parm] => cameras[parm];
    public MenuCamera CurrentMenuCamera => cameras[current_MenuCamera_id];
    public Quaternion CurrentActiveRotation => currentActiveRotation;
    public Quaternion CurrentRotation => currentRotation;

    protected override void OnCreated()
    {
        if (MainMenu != null)
        {
            int at = cameras.IndexOf(MainMenu);
            if (at > 0) (cameras[0], cameras[at]) = (cameras[at], cameras[0]);
        }
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] == null) continue;
            cameras[i].SceneObject.SetActive(true);
            cameras[i].id = i;
        }
    }

    protected override void OnFirstFrame()
    {
        RealCamera = GetComponent<Camera>();
        var start = camera ?? Transform;
        currentOffset = start.Position;
        currentRotation = start.Rotation;
        for (int i = 0; i < cameras.Count; i++)
            if (i != current_MenuCamera_id && cameras[i] != null) cameras[i].FastShowAndHide(false);
    }

    protected override void OnFrame()
    {
        float dt = Clock.FrameTime;
        float t = Clock.GameTime;
        floatingLerp = Mathx.Lerp(floatingLerp, 0f, 4.5f * dt);
        float wave = MathF.Sin(t);
        var wobble = Vector3.UnitY * (wave * WobbleUp) + Transform.Forward * (wave * WobbleForward);
        var target = currentActiveOffset + wobble * floatingLerp;
        currentOffset = SphericalLerp(currentOffset, target, 5f * dt);
        if (RealCamera != null && HasViewpoint(current_MenuCamera_id))
            RealCamera.FieldOfView = Mathx.Lerp(RealCamera.FieldOfView, CurrentMenuCamera.FieldOfView(RealCamera.FieldOfView), 5f * dt);
        Transform.Position = currentOffset;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, currentActiveRotation, Mathx.Clamp01(3f * dt));
    }

    bool HasViewpoint(int index) => index >= 0 && index < cameras.Count && cameras[index] != null;

    /// <summary>Retargets the rig to the current viewpoint, flying with a fresh wobble.</summary>
    public void setCurrentCamera()
    {
        if (!HasViewpoint(current_MenuCamera_id)) return;
        floatingLerp = 1f;
        var view = CurrentMenuCamera.Transform;
        currentActiveOffset = view.Position;
        currentActiveRotation = view.Rotation;
        CameraChanged();
    }

    /// <summary>Flies to <paramref name="pose"/> (a close-up of the current screen) without changing the viewpoint; <see cref="setCurrentCamera"/> flies back.</summary>
    public void FlyTo(Transform pose)
    {
        currentActiveOffset = pose.Position;
        currentActiveRotation = pose.Rotation;
    }

    /// <summary>Flies to viewpoint <paramref name="_index"/>; an unknown index changes nothing.</summary>
    public void Set_Current_MenuCamera_Id(int _index)
    {
        if (!HasViewpoint(_index))
        {
            Log.Warning("no menu viewpoint " + _index);
            return;
        }
        if (HasViewpoint(current_MenuCamera_id)) CurrentMenuCamera.FastShowAndHide(false);
        current_MenuCamera_id = _index;
        CurrentMenuCamera.FastShowAndHide(true);
        setCurrentCamera();
    }

    /// <summary>Jumps to viewpoint <paramref name="index"/> in this frame, without a wobble.</summary>
    public void quickMenuCamera(int index)
    {
        if (!HasViewpoint(index))
        {
            Log.Warning("no menu viewpoint " + index);
            return;
        }
        floatingLerp = 0f;
        if (HasViewpoint(current_MenuCamera_id)) CurrentMenuCamera.FastShowAndHide(false);
        current_MenuCamera_id = index;
        CurrentMenuCamera.FastShowAndHide(true);
        var view = CurrentMenuCamera.Transform;
        currentOffset = currentActiveOffset = view.Position;
        currentRotation = currentActiveRotation = view.Rotation;
        Transform.SetPositionAndRotation(currentOffset, currentRotation);
        CameraChanged();
    }

    static void CameraChanged() => _Menu_LeveL_EventDispatcher.ShowHandlers((int)MenuLeveLEventHandlerType.CAMERA_CHANGE);

    /// <summary>
    /// Interpolates direction and length separately, so that a position swings around the origin
    /// instead of cutting straight across.
    /// </summary>
    static Vector3 SphericalLerp(Vector3 from, Vector3 to, float t)
    {
        t = Mathx.Clamp01(t);
        float fromLength = from.Length(), toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        float cos = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(cos);
        float length = fromLength + (toLength - fromLength) * t;
        if (angle < 1e-4f) return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        Vector3 direction;
        if (MathF.PI - angle < 1e-4f)
        {
            // Opposite directions: any perpendicular axis will do.
            var axis = MathF.Abs(a.X) < 0.9f ? Vector3.Cross(a, Vector3.UnitX) : Vector3.Cross(a, Vector3.UnitY);
            direction = Vector3.Transform(a, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        }
        else
        {
            float sin = MathF.Sin(angle);
            direction = a * (MathF.Sin((1f - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        }
        return direction * length;
    }
}
