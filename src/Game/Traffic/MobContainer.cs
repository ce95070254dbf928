namespace FourLanes.Game.Traffic;

/// <summary>One traffic pool: free copies wait hidden, handed-out ones are listed in use.</summary>
public sealed class MobContainer
{
    public readonly List<Mob> mobsDischarged = new(16);
    public readonly List<Mob> mobsInUse = new(16);

    public bool free => mobsDischarged.Count > 0;

    /// <summary>Adds <paramref name="mob"/> to the free copies and hides it.</summary>
    public void AddToContainer(Mob mob)
    {
        mobsDischarged.Add(mob);
        mob.SetActive(false);
    }

    /// <summary>
    /// A free copy picked at random (the engine's random source), now in use, shown when
    /// <paramref name="active"/> and hidden otherwise; null when none is free.
    /// </summary>
    public Mob? GetFree(bool active)
    {
        int count = mobsDischarged.Count;
        if (count == 0) return null;
        int index = Dice.Range(0, count);
        var mob = mobsDischarged[index];
        mobsDischarged.RemoveAt(index);
        mobsInUse.Add(mob);
        mob.SetActive(active);
        return mob;
    }

    /// <summary>Returns a copy in use to the free ones and hides it.</summary>
    public void Discharge(Mob mob)
    {
        mobsInUse.Remove(mob);
        mobsDischarged.Add(mob);
        mob.SetActive(false);
    }
}
