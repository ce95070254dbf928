namespace FourLanes.Game.Economy;

/// <summary>An arrow of a paged store list: back (<see cref="up"/>) or on, <see cref="step"/> places a tap.</summary>
public sealed class ArrowListStore : MenuButton
{
    public StoreList? storeList;
    public bool up = true;
    public int step = 1;

    public override void OnTouch()
    {
        if (storeList == null) return;
        for (int i = 0; i < step; i++)
        {
            if (up) storeList.Previous();
            else storeList.Next();
        }
    }
}
