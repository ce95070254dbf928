namespace FourLanes.Game.Garage;

/// <summary>The garage's stats panel: the car's name and its stats as bars of "|".</summary>
public sealed class CarStats : Behaviour
{
    public new TextMesh? Name;
    public TextMesh? Agility;
    public TextMesh? DamageResistance;
    public TextMesh? Handling;

    /// <summary>Shows the car at catalogue place <paramref name="id"/>.</summary>
    public void UpdatePanel(int id)
    {
        var cars = CarPrefabsContainer.instance;
        if (cars == null || id < 0 || id >= cars.Count) return;
        var car = cars[id];
        if (Agility != null) Agility.Text = Bars("agility ", car.agility);
        if (DamageResistance != null) DamageResistance.Text = Bars("armour ", car.damageResistance);
        if (Handling != null) Handling.Text = Bars("handling ", car.handling);
        if (Name != null) Name.Text = car.name;
    }

    public static string Bars(string label, int points) => label + new string('|', Math.Max(0, points));
}
