namespace FourLanes.Game.Garage;

/// <summary>
/// Fits copies of a rim template of the shared catalogue on the four wheel anchors (FL, FR, RL,
/// RR). The set operations only choose the rim; the copies are rebuilt on the next frame, once
/// however many changes came before it, and never while the choice stands.
/// </summary>
public sealed class AttachWheels : Behaviour
{
    public Transform[] wheelAnchors = Array.Empty<Transform>();
    public int wheelSet;
    public float frontWheelScale = 1f;
    public float WheelScale = 1f;
    public int _currentWheelSet = -1;
    [NonSerialized] public List<SceneObject> _wheelObjects = new();
    public bool refresh;

    const float FrontSpring = 40f, FrontDamping = 4f, RearSpring = 52.5f, RearDamping = 5f;

    static int RimCount => WheelsContainer.instance?.Count ?? 0;

    public void setFromIndex(int index) => wheelSet = ItemIndex.Wrap(index, RimCount);

    /// <summary><paramref name="times"/> steps forward, wrapping.</summary>
    public int setLoop(int times) => wheelSet = ItemIndex.Wrap(wheelSet + times, RimCount);

    /// <summary><paramref name="times"/> steps back, wrapping.</summary>
    public int setPreviousLoop(int times) => wheelSet = ItemIndex.Wrap(wheelSet - times, RimCount);

    /// <summary>Steps back from the rim chosen to the nearest owned one (rim 0 always is).</summary>
    public int setValid()
    {
        var rims = WheelsContainer.instance;
        if (rims == null) return wheelSet;
        wheelSet = ItemIndex.Wrap(wheelSet, rims.Count);
        while (wheelSet > 0 && !(rims.Item(wheelSet)?.possesion ?? false)) wheelSet--;
        return wheelSet;
    }

    /// <summary>Phantom rims at once; the chosen rims come back with <see cref="TurnOffWidmo"/>.</summary>
    public void TurnOnWidmo()
    {
        var phantom = WheelsContainer.instance?.phantomWheel;
        if (phantom != null) Build(phantom);
        refresh = false;
    }

    public void TurnOffWidmo() => refresh = true;

    protected override void OnFrame()
    {
        if (!refresh && wheelSet == _currentWheelSet) return;
        var rims = WheelsContainer.instance;
        if (rims == null || rims.Count == 0) return;
        refresh = false;
        wheelSet = _currentWheelSet = ItemIndex.Wrap(wheelSet, rims.Count);
        Build(rims.Wheels[wheelSet]);
    }

    void Build(SceneObject template)
    {
        for (int i = 0; i < _wheelObjects.Count; i++) SceneObject.Destroy(_wheelObjects[i]);
        _wheelObjects.Clear();
        for (int i = 0; i < wheelAnchors.Length; i++)
        {
            var anchor = wheelAnchors[i];
            if (anchor == null) continue;
            var rim = SceneObject.Instantiate(template, anchor.Position, anchor.Rotation, Transform);
            _wheelObjects.Add(rim);
            bool front = i < 2;
            float scale = WheelScale * (front ? frontWheelScale : 1f);
            var local = rim.Transform.LocalScale * scale;
            // The right-hand rims are mirrored so their faces look outwards.
            if (i == 1 || i == 3) local.X = -local.X;
            rim.Transform.LocalScale = local;
            var physics = rim.GetComponent<WheelPhysics>();
            if (physics == null) continue;
            physics.wheelRadius *= scale;
            physics.springStrength = front ? FrontSpring : RearSpring;
            physics.damping = front ? FrontDamping : RearDamping;
        }
    }
}
