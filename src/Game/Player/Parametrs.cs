/*
 * Carries a car's stats as plain fields and switches its ornaments and ghost mode. The first frame
 * hangs the tooth, applies the saved ornament switches and puts the car in its solid state; after
 * that OnFrame only times the ghost. TurnOnWidmo and TurnOffWidmo change collider layer, paint and
 * wheels together, so a change to one needs its mirror in the other.
 */
namespace FourLanes.Game.Player;

/// <summary>The parameter record of a car: stats, fitted extras and ghost mode. Ordered by <see cref="menuId"/>.</summary>
public sealed class Parametrs : Behaviour, IComparable<Parametrs>
{
    public LicensePlateEnum licensePlate;
    public ShieldInLevel? shield;
    public int menuId;
    public int prefabId;
    public float mainMenuVelocity;
    public bool IsMainMenu;
    public SceneObject? likeASirON;
    public SceneObject? toothON;
    public SceneObject? toothPrefab;
    public SceneObject? nitroGFX;
    public float timeWidmo;
    public float last_timeWidmo;
    public bool widmo;
    public int maxSpeed;
    public int acceleration;
    public int damageResistance = 1;
    public int handling;
    public int agility = 10;
    public int boostCapacity;
    public float turboBurning = 10f;
    public SceneObject? Colider;
    public int price = 1000;
    public bool possesion;
    public string name = "";

    const float GhostSeconds = 30f;

    /// <summary>
    /// A null sorts before any record, as the CompareTo contract asks.
    /// </summary>
    public int CompareTo(Parametrs? obj) => obj == null ? 1 : menuId.CompareTo(obj.menuId);

    protected override void OnEnabled()
    {
        IsMainMenu = LevelsManager.IsInMainMenu;
        if (nitroGFX != null) nitroGFX.SetActive(false);
        if (possesion) LicensePlatesManager.GetPlatesForType(licensePlate);
    }

    protected override void OnFirstFrame()
    {
        if (nitroGFX != null) nitroGFX.SetActive(false);
        if (toothPrefab != null && toothON != null)
        {
            // The tooth becomes a child of toothON, so switching that object shows or hides it
            // too.
            var tooth = SceneObject.Instantiate(toothPrefab, toothON.Transform);
            tooth.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        }
        MBextrasON();
        TurnOffWidmo();
    }

    protected override void OnFrame()
    {
        // In the main menu the timer is not read, so a ghost there lasts until TurnOffWidmo is
        // called.
        if (IsMainMenu) return;
        if (widmo && Clock.GameTime - last_timeWidmo > GhostSeconds) TurnOffWidmo();
    }

    /// <summary>Shows the secret ornaments the player has switched on.</summary>
    public void MBextrasON()
    {
        if (likeASirON != null) likeASirON.SetActive(GameSettings.likeASirON == 1);
        if (toothON != null) toothON.SetActive(GameSettings.toothON == 1);
    }

    public void TurnOnWidmo()
    {
        // Turning the ghost on again overwrites the start time, which gives it a full 30 seconds
        // more.
        last_timeWidmo = Clock.GameTime;
        widmo = true;
        SetColliderLayer("CarWidmo");
        GetComponent<CarPaintChange>()?.TurnOnWidmo();
        GetComponent<AttachWheels>()?.TurnOnWidmo();
    }

    public void TurnOffWidmo()
    {
        widmo = false;
        SetColliderLayer("Car");
        GetComponent<CarPaintChange>()?.TurnOfWidmo();
        GetComponent<AttachWheels>()?.TurnOffWidmo();
    }

    void SetColliderLayer(string layerName)
    {
        int layer = Layers.NameToLayer(layerName);
        // An unknown layer or a missing collider leaves the layer as it was, while paint and
        // wheels still change.
        if (Colider != null && layer >= 0) Colider.Layer = layer;
    }
}
