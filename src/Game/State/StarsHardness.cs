namespace FourLanes.Game.State;

/// <summary>The HUD's star row. The row itself arrives with the levels; until then the calls change nothing.</summary>
public sealed class StarsHardness : Behaviour
{
    public static void SetUp() { }
    public static void TurnOnStar(int n) { }
}
