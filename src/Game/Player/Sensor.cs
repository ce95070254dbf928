/*
 * Keeps two public flags about what is inside the trigger: isSmth for anything that counts,
 * isPlayer for something on the Car layer. Enter, stay and exit reports all pass through Ignored
 * first, so other sensors and power-ups change nothing.
 */
namespace FourLanes.Game.Player;

/// <summary>A police car's trigger that sees the lane beside or ahead of it.</summary>
public sealed class Sensor : Behaviour
{
    public enum SensorType
    {
        MAIN = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    public Sensor? sensorRight;
    public Sensor? sensorLeft;
    public Sensor? sensorMain;
    public bool isSmth;
    public bool isPlayer;
    public SensorType myType;
    [NonSerialized] public PoliceMovement? myPoliceParent;

    protected override void OnCreated() => myPoliceParent = GetComponentInParent<PoliceMovement>();

    static bool Ignored(Collider other) =>
        other.SceneObject.Tag == "Sensor" || other.SceneObject.Layer == Layers.NameToLayer("PowerUp");

    static bool IsCar(Collider other) => other.SceneObject.Layer == Layers.NameToLayer("Car");

    protected override void OnTriggerEnter(Collider other)
    {
        if (Ignored(other)) return;
        if (myType is SensorType.LEFT or SensorType.RIGHT) isSmth = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Ignored(other)) return;
        // Rewritten by each stay report, so with a car and a barrier both inside, the one reported
        // last decides.
        isPlayer = IsCar(other);
        isSmth = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Ignored(other)) return;
        if (IsCar(other)) isPlayer = false;
        isSmth = false;
    }
}
