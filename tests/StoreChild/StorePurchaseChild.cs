using FourLanes.Engine.Hosting;
using FourLanes.Game.Platform;

namespace FourLanes.StoreChild;

/// <summary>Buys a product in a headless game and stops between the purchase's record and its payout, waiting to be killed.</summary>
public static class StorePurchaseChild
{
    public static int Run(string dataFolder, string productId)
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataDirectory = dataFolder });
        PurchaseLedger.TestHook = point =>
        {
            if (point != PurchasePoint.AfterRecord) return;
            Console.Out.WriteLine(KillTestValues.RecordedLine);
            Console.Out.Flush();
            Thread.Sleep(Timeout.Infinite);
        };
        PurchaseLedger.Complete(productId);
        return 1;
    }
}
