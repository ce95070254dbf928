namespace FourLanes.Game.Platform;

/// <summary>What a store product gives, as the analytics service is told of a purchase: reward names and amounts.</summary>
public sealed class IapRewards
{
    readonly List<(string Name, long Amount)> items = new();

    public IReadOnlyList<(string Name, long Amount)> Items => items;

    public void AddItem(string name, long amount) => items.Add((name, amount));
}
