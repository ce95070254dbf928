using System.Globalization;
using FourLanes.Engine.Hosting;
using FourLanes.Engine.Objects;
using FourLanes.Engine.Storage;
using FourLanes.Game.Garage;
using FourLanes.Game.Scenes;
using FourLanes.Game.State;

namespace FourLanes.StoreChild;

/// <summary>
/// The garage in a headless host on a real save: saves the starting gold, says which key each
/// price belongs to, then buys rims, neons and paints through the buy panel without end (every
/// few rounds giving everything back in one commit), so a kill lands before, inside or after a
/// purchase.
/// </summary>
public static class PurchaseChild
{
    public static int Run(string dataFolder)
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataDirectory = dataFolder });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(3);
        GameSettings.Cash = KillTestValues.PurchaseGold;
        GameSettings.Save();

        var goods = Goods();
        var line = KillTestValues.PricesLine + string.Join(";", goods.ConvertAll(g => g.Key + "=" + g.Price.ToString(CultureInfo.InvariantCulture)));
        Console.Out.WriteLine(line);
        Console.Out.WriteLine(KillTestValues.ReadyLine);
        Console.Out.Flush();

        var buy = SceneObject.FindAll<Buy>(includeInactive: true)[0];
        for (int generation = 1; ; generation++)
        {
            for (int i = 0; i < goods.Count; i++)
            {
                var g = goods[i];
                buy.itemType = g.Kind;
                buy.materialId = g.Index;
                buy.currentCarId = 0;
                buy.price = g.Price;
                if (!buy.buyIt()) throw new InvalidOperationException("the purchase was refused");
                if (generation == 1 && i == 0)
                {
                    Console.Out.WriteLine(KillTestValues.BoughtLine);
                    Console.Out.Flush();
                }
            }
            if (generation == 1)
            {
                Console.Out.WriteLine(KillTestValues.ChurningLine);
                Console.Out.Flush();
            }
            // Everything back for the gold, in one commit, so the next round buys again.
            using (Prefs.BeginBatch())
            {
                int refund = 0;
                foreach (var g in goods)
                {
                    Prefs.SetInt(g.Key, 0);
                    refund += g.Price;
                }
                ForgetOwnership();
                GameSettings.Cash += refund;
                GameSettings.Save();
            }
        }
    }

    readonly record struct Good(itemTypes Kind, int Index, string Key, int Price);

    static List<Good> Goods()
    {
        var goods = new List<Good>();
        var rims = WheelsContainer.instance!;
        for (int i = 1; i < rims.Count; i++) goods.Add(new Good(itemTypes.Rims, i, WheelsContainer.Key(i), rims.Item(i)!.price));
        var neons = NeonsContainer.instance!.Neons;
        for (int i = 1; i < neons.Count; i++) goods.Add(new Good(itemTypes.Neon, i, NeonsContainer.Key(i), neons[i].price));
        var paints = CarpaintsContainers.instance!.PaintsOf(0)!;
        for (int i = 1; i < paints.Count; i++) goods.Add(new Good(itemTypes.Carpaint, i, CarpaintsContainers.Key(0, i), paints[i].price));
        return goods;
    }

    static void ForgetOwnership()
    {
        WheelsContainer.instance!.load();
        NeonsContainer.instance!.load();
        CarpaintsContainers.instance!.load();
    }
}
