namespace FourLanes.Game.Social;

/// <summary>The payload the game-services buttons report.</summary>
static class Payloads
{
    public static void CurrentLevel(CustomizedPayload payload)
    {
        payload.list_of_payloads.Clear();
        payload.list_of_payloads.Add(PayloadsType.CURRENT_LEVEL);
    }
}
