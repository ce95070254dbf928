using System.Globalization;
using FourLanes.Game.Economy.Shop;

namespace FourLanes.Game.Platform;

/// <summary>
/// Sits between a store service's success report and the payout, so each confirmed purchase is
/// paid exactly once: the purchase is written and committed first, then the payout and its paid
/// mark reach the disk in one commit. A purchase recorded but not paid (the game died in
/// between) is paid at the next start.
/// </summary>
public static class PurchaseLedger
{
    const string Prefix = "purchase/";
    const string NextKey = Prefix + "next";
    const string Confirmed = "confirmed";
    const string Paid = "paid";

    /// <summary>Crash tests stop a purchase here by throwing.</summary>
    public static Action<PurchasePoint>? TestHook;

    static PurchaseLedger()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => TestHook = null);
    }

    static string ProductKey(int id) => Prefix + id.ToString(CultureInfo.InvariantCulture) + "/product";
    static string StateKey(int id) => Prefix + id.ToString(CultureInfo.InvariantCulture) + "/state";

    /// <summary>The purchase ids handed out so far run from 1 below this.</summary>
    public static int NextId => Prefs.GetInt(NextKey, 1, 1, int.MaxValue);

    /// <summary>The stored state of purchase <paramref name="id"/>: "confirmed", "paid" or "" when there is none.</summary>
    public static string StateOf(int id) => Prefs.GetString(StateKey(id), "");

    public static string ProductOf(int id) => Prefs.GetString(ProductKey(id), "");

    /// <summary>
    /// A service reports that <paramref name="productId"/> was bought: records it, pays it and
    /// reports the completed purchase. False, with nothing paid, when the record could not be saved.
    /// </summary>
    public static bool Complete(string productId)
    {
        var plain = ProductIds.Plain(productId);
        TestHook?.Invoke(PurchasePoint.BeforeRecord);
        int id = Record(plain);
        if (id == 0) return false;
        TestHook?.Invoke(PurchasePoint.AfterRecord);
        Pay(id);
        TestHook?.Invoke(PurchasePoint.AfterPayout);
        return true;
    }

    /// <summary>Pays every purchase that was recorded but not paid; run once when the game starts.</summary>
    public static int PayPending()
    {
        int paid = 0;
        int next = NextId;
        for (int id = 1; id < next; id++)
        {
            if (StateOf(id) != Confirmed) continue;
            Log.Info("Paying purchase " + id + " (" + ProductOf(id) + ") left unpaid by the last session.");
            Pay(id);
            paid++;
        }
        return paid;
    }

    /// <summary>Writes the purchase and commits it; its id, or 0 when the save failed (then nothing is left of it).</summary>
    static int Record(string productId)
    {
        int id = NextId;
        Prefs.SetInt(NextKey, id + 1);
        Prefs.SetString(ProductKey(id), productId);
        Prefs.SetString(StateKey(id), Confirmed);
        Prefs.Save();
        if (!Prefs.HasUnsavedChanges) return id;
        // Not on disk: take it back so a later save cannot write a purchase the player was told failed.
        Log.Error("Could not record the purchase of " + productId + ": nothing was paid.");
        Prefs.DeleteKey(ProductKey(id));
        Prefs.DeleteKey(StateKey(id));
        Prefs.SetInt(NextKey, id);
        return 0;
    }

    static void Pay(int id)
    {
        var product = ProductOf(id);
        using (Prefs.BeginBatch())
        {
            ShopController.last_bought_item = product;
            try
            {
                OnConsumeMethods.Consume(product);
            }
            catch (Exception e)
            {
                // A failing payout is marked paid all the same: repeating it at every start would be worse.
                Log.Exception(e, "paying purchase " + id);
            }
            Prefs.SetString(StateKey(id), Paid);
        }
        SWRVE_EventsManager.CompletePurchase(product);
    }
}
