/*
 * Gives the look builders and the code that searches their objects one shared spelling for each
 * child name, so a changed value must also reach any place that writes the string out as a
 * literal.
 */
namespace FourLanes.Game.Templates.Looks;

/// <summary>Names of the child objects the looks create; gameplay finds them with <c>Transform.Find</c>.</summary>
public static class LookNames
{
    public const string Body = "Body";
    public const string Cabin = "Cabin";
    public const string WheelFrontLeft = "Wheel_FL";
    public const string WheelFrontRight = "Wheel_FR";
    public const string WheelRearLeft = "Wheel_RL";
    public const string WheelRearRight = "Wheel_RR";
    /// <summary>
    /// PoliceLook puts this name on an empty object with no mesh, halfway between the car's floor
    /// and roof heights.
    /// </summary>
    public const string Collider = "Collider";
    public const string NitroFlame = "NitroFlame";
    public const string Shield = "Shield";
    public const string Smoke = "Smoke";
    public const string Fire = "Fire";
    public const string Neon = "Neon";
    public const string Shadow = "Shadow";
    public const string SpoilerFront = "SpoilerFront";
    public const string SpoilerRear = "SpoilerRear";
    public const string Plate = "Plate";
    /// <summary>
    /// RoadLook adds this child only when the variant's lamp mesh has triangles, so a lookup on a
    /// road segment can come back empty.
    /// </summary>
    public const string Lights = "Lights";
    /// <summary>
    /// On the police car this is one renderer holding both colours; it flashes by swapping its
    /// whole mesh.
    /// </summary>
    public const string LightBar = "LightBar";
    public const string LightBarRed = "LightBar_Red";
    public const string LightBarBlue = "LightBar_Blue";
    /// <summary>
    /// A prefix, not a full name: the axle index follows it, as in "Axle_0" for the police car's
    /// front axle and "Axle_1" for its rear.
    /// </summary>
    public const string Axle = "Axle_";
    public const string Hitch = "Hitch";
    public const string Trailer = "Trailer";
    public const string Cargo = "Cargo";
    public const string Rotor = "Rotor";
    public const string BackRotor = "BackRotor";
    public const string RotorBlur = "RotorBlur";
    public const string Propeller = "Propeller";
    public const string Marker = "Marker";
    public const string ChestSpawner = "ChestSpawner";
    public const string Muzzle = "Muzzle";
    public const string Hatch = "Hatch";
    public const string ShockWave = "ShockWave";
    public const string Chest = "Chest";

    /// <summary>The four wheel names in the order the wheel attacher lists its anchors: FL, FR, RL, RR.</summary>
    public static readonly string[] Wheels = { WheelFrontLeft, WheelFrontRight, WheelRearLeft, WheelRearRight };
}
