/*
 * Runs as a child process that keeps writing to a preference store until it is killed, printing
 * marker lines that tell a reader how far it got. A mode word as the first argument hands the run
 * to one of the purchase children instead, whose result becomes the exit code. In preference mode,
 * later writes to the known keys are dropped before the next Save, so only the churn keys change
 * on disk.
 */
using FourLanes.Engine.Storage;

namespace FourLanes.StoreChild;

public static class Program
{
    /// <summary>
    /// Saves the known values, says "saved", then loops forever: unsaved writes over the saved
    /// values (dropped again) and whole saves of the churn keys, so a kill lands in either.
    /// </summary>
    public static int Main(string[] args)
    {
        // Mode words count only with their exact number of arguments; a lone one is opened as a
        // preference file.
        if (args.Length == 2 && args[0] == KillTestValues.PurchaseMode) return PurchaseChild.Run(args[1]);
        if (args.Length == 3 && args[0] == KillTestValues.StorePurchaseMode) return StorePurchaseChild.Run(args[1], args[2]);
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: StoreChild <preference file> | StoreChild purchase <data folder> | StoreChild store-purchase <data folder> <product id>");
            return 2;
        }
        var store = SqlitePreferenceStore.Open(args[0]);
        for (int i = 0; i < KillTestValues.Count; i++)
        {
            store.SetInt(KillTestValues.IntKey(i), KillTestValues.Int(i));
            store.SetFloat(KillTestValues.FloatKey(i), KillTestValues.Float(i));
            store.SetString(KillTestValues.StringKey(i), KillTestValues.String(i));
        }
        store.Save();
        Console.Out.WriteLine(KillTestValues.SavedLine);
        Console.Out.Flush();

        for (int generation = 1; ; generation++)
        {
            for (int i = 0; i < KillTestValues.Count; i++)
            {
                store.SetInt(KillTestValues.IntKey(i), -generation);
                store.SetString(KillTestValues.StringKey(i), "unsaved " + generation);
                store.DeleteKey(KillTestValues.FloatKey(i));
            }
            // Must come before the batch, whose Save calls would otherwise store the negative
            // numbers and deletions over the known values.
            store.DropUnsaved();
            using (store.BeginBatch())
            {
                // Each churn key gets the same generation's value, so mixed generations after a
                // kill would reveal a partly written batch.
                for (int i = 0; i < KillTestValues.ChurnCount; i++)
                {
                    store.SetString(KillTestValues.ChurnKey(i), KillTestValues.Churn(generation));
                    store.Save();
                }
            }
            if (generation == 1)
            {
                Console.Out.WriteLine(KillTestValues.ChurningLine);
                Console.Out.Flush();
            }
        }
    }
}
