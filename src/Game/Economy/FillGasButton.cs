namespace FourLanes.Game.Economy;

/// <summary>The fuel refill button. Only the first-free-tank flag that the run sets exists yet.</summary>
public sealed class FillGasButton : Behaviour
{
    public static bool first_free_gas;

    static FillGasButton()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => first_free_gas = false);
    }
}
