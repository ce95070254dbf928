using System.Globalization;

namespace FourLanes.Game.Economy;

/// <summary>
/// A panel showing one ability: its name, its current value, the buy line with the next value,
/// the price of the next level with its symbol (both hidden at the last level) and a star per
/// level reached.
/// </summary>
public abstract class AbilityView : Behaviour
{
    /// <summary>Which ability of <see cref="GameSettings.abilities"/>.</summary>
    public int index;
    public TextMesh? name;
    public TextMesh? stringA;
    public TextMesh? stringB;
    public TextMesh? price;
    public SceneObject? priceSymbol;
    public stars? _stars;

    /// <summary>The ability shown, or null for an index outside the list.</summary>
    public Ability? Ability
    {
        get
        {
            var list = GameSettings.abilities;
            return index >= 0 && index < list.Count ? list[index] : null;
        }
    }

    protected override void OnFirstFrame() => UpdatePanel();

    public void UpdatePanel()
    {
        var ability = Ability;
        if (ability == null) return;
        name?.SetText(ability.name);
        stringA?.SetText(ability.stringA());
        stringB?.SetText(ability.stringB());
        if (_stars != null)
        {
            _stars.On = ability.level;
            _stars.UpdateStars();
        }
        bool last = ability.count() <= ability.level + 1;
        if (last) price?.SetText("");
        else price?.SetText(ability.price[ability.level + 1].ToString(CultureInfo.InvariantCulture));
        priceSymbol?.SetActive(!last);
    }
}
