using System.Globalization;

namespace FourLanes.Game.State;

/// <summary>
/// An upgradeable ability: a price and a value per level. Level 0 costs nothing and is owned from
/// the start; the level is stored under <see cref="name"/> + "abilities".
/// </summary>
public sealed class Ability
{
    public string name;
    public List<int> price = new();
    public List<int> val = new();
    public string info;
    public string post_format;
    public string pre_format;
    public int level;

    public Ability(string name, string info, string pre_format, string post_format)
    {
        this.name = name;
        this.info = info;
        this.pre_format = pre_format;
        this.post_format = post_format;
        load();
    }

    /// <summary>The names of the four abilities; code reads an ability by its name, never by its place.</summary>
    public const string ShieldDuration = "SHIELD DURATION", NitroCapacity = "NITRO CAPACITY",
        HpCapacity = "HP CAPACITY", GoldMultiplier = "GOLD MULTIPLIER";

    string Key => name + "abilities";

    // A stored level outside the table (a damaged or hand-edited save) reads as the nearest real level.
    int Index => val.Count == 0 ? 0 : Math.Clamp(level, 0, val.Count - 1);

    public int count() => val.Count;

    public int currentVal() => val.Count == 0 ? 0 : val[Index];

    public bool isMax() => Index >= val.Count - 1;

    /// <summary>The price of the next level; 0 at the last level, where there is nothing left to buy.</summary>
    public int priceNext() => isMax() ? 0 : price[Index + 1];

    public void getNext()
    {
        if (isMax()) return;
        level = Index + 1;
        save();
    }

    public void addLevel(int _price, int _val)
    {
        price.Add(_price);
        val.Add(_val);
    }

    public void save() => Prefs.SetInt(Key, level);

    public void load() => level = Prefs.GetInt(Key, 0, 0, int.MaxValue);

    public string stringA() => info + " " + pre_format + currentVal().ToString(CultureInfo.InvariantCulture) + post_format;

    public string stringB() =>
        isMax() ? "" : "buy " + pre_format + val[Index + 1].ToString(CultureInfo.InvariantCulture) + post_format + " for";
}
