namespace FourLanes.Game.DevTools;

/// <summary>Sets one secret item's flag to <see cref="j"/>: <see cref="i"/> 0 likeASir, 1 tooth, 2 phantom; other values do nothing.</summary>
public sealed class DebugMysteryOn : MenuButton
{
    public int i;
    public int j;

    public override void OnTouch()
    {
        switch (i)
        {
            case 0: GameSettings.likeASir = j; break;
            case 1: GameSettings.tooth = j; break;
            case 2: GameSettings.phantom = j; break;
        }
    }
}
