namespace FourLanes.Game.Garage;

/// <summary>The paints of one car, ordered by the car's garage place.</summary>
public sealed class Carpaints : IComparable<Carpaints>
{
    public string name = "";
    public Parametrs? carPrefab;
    public List<Carpaint> _Carpaints = new();

    public int CompareTo(Carpaints? other)
    {
        if (other == null) return 1;
        return (carPrefab?.menuId ?? 0).CompareTo(other.carPrefab?.menuId ?? 0);
    }
}
