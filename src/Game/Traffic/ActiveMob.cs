namespace FourLanes.Game.Traffic;

/// <summary>
/// One vehicle on the road: a truck or tractor with its hitched trailer, or a police car.
/// The generator keeps spent records and reuses them, so a spawn allocates nothing.
/// </summary>
public sealed class ActiveMob
{
    readonly MobManager manager;

    public Mob? truck;
    public Mob? trailer;
    public Mob? droppingTrailer;
    public Mob? police;

    public ActiveMob(MobManager manager) => this.manager = manager;

    /// <summary>Where the vehicle is: its truck's place, else its police car's.</summary>
    public Vector3 position => truck != null ? truck.position : police != null ? police.position : Vector3.Zero;

    /// <summary>The part that carries the vehicle's mover and colliders.</summary>
    public Mob? main => truck ?? police;

    /// <summary>Returns every part to its pool; a trailer is unhitched while hidden.</summary>
    public void Discharge()
    {
        if (truck != null)
        {
            var pool = trailer != null || droppingTrailer != null ? manager.semiTrucksContainer : manager.trucksContainer;
            pool.Discharge(truck);
        }
        if (trailer != null) Unhitch(trailer, manager.trailersContainer);
        if (droppingTrailer != null) Unhitch(droppingTrailer, manager.droppingTrailersContainer);
        if (police != null) manager.policeContainer.Discharge(police);
    }

    static void Unhitch(Mob part, MobContainer pool)
    {
        pool.Discharge(part);
        part.Transform.SetParent(null, keepWorld: true);
    }

    internal void Clear()
    {
        truck = null;
        trailer = null;
        droppingTrailer = null;
        police = null;
    }
}
