/*
 * Holds the tuning numbers as static fields and derives from them the factors the game uses. The
 * derived properties are computed on each read, so a changed field or health-pack count takes
 * effect at the next read.
 */
using FourLanes.Engine.Hosting;

namespace FourLanes.Game.State;

/// <summary>Tuning values, overwritten from the remote resources; class-wide so they outlive scenes.</summary>
public class ResourcesManager : SingletonBehaviour<ResourcesManager>
{
    public static string M_OutOfHP_D__tittle = "Your Car is Smashed!";
    public static float M_OutOfHP_D__time_counter = 10f;
    public static string M_CarIsSmashed_D__tittle = "Your Car is Smashed!";
    public static float M_CarIsSmashed_D__time_counter = 10f;
    public static float DifficultyProperty = 0.33f;
    public static float SkullboxDMGProperty;
    public static float SkullboxFrequencyProperty;
    public static float HealthPackDistributionProperty = 0.3f;
    public static float FuelProperty = 5f;
    public static float TruckRearDMG = 1f;
    public static float TruckSideDMG = 1f;

    static ResourcesManager()
    {
        ProcessState.Register(RestoreDefaults);
    }

    /// <summary>
    /// Repeats the field initialisers above; a default changed in one place must be changed in the
    /// other too.
    /// </summary>
    static void RestoreDefaults()
    {
        M_OutOfHP_D__tittle = "Your Car is Smashed!";
        M_OutOfHP_D__time_counter = 10f;
        M_CarIsSmashed_D__tittle = "Your Car is Smashed!";
        M_CarIsSmashed_D__time_counter = 10f;
        DifficultyProperty = 0.33f;
        SkullboxDMGProperty = 0f;
        SkullboxFrequencyProperty = 0f;
        HealthPackDistributionProperty = 0.3f;
        FuelProperty = 5f;
        TruckRearDMG = 1f;
        TruckSideDMG = 1f;
    }

    /// <summary>The run's fuel burn factor (6 by default).</summary>
    public static float FloatBurning => 30f / Math.Clamp(FuelProperty, 0.1f, 1000f);

    public static float DamageChestDMG => SkullboxDMGProperty;

    /// <summary>
    /// A frequency of 0 still leaves 0.001, and 3 gives about 0.99.
    /// </summary>
    public static float DamageChestDistribution => Mathx.Lerp(0.001f, 1f, SkullboxFrequencyProperty * 0.33f);

    /// <summary>Health chests come twice as often while the player owns fewer than 2 packs.</summary>
    public static float HealthPacksDistribution
    {
        get
        {
            // The two constants come to 0.0054 below 2 packs and 0.0027 from 2 packs on.
            float c = GameSettings.health < 2 ? Mathx.Lerp(0.004f, 0.006f, 0.7f) : Mathx.Lerp(0.002f, 0.003f, 0.7f);
            // A property value of 0.1 leaves the constant unchanged; the default 0.3 triples it,
            // to 0.0162 or 0.0081.
            return HealthPackDistributionProperty * c / 0.1f;
        }
    }

    /// <summary>
    /// Fixed at about 0.6655, as no tuning field feeds into it.
    /// </summary>
    public static float PlaneHardness => Mathx.Lerp(0.55f, 0.9f, 0.33f);
}
