namespace FourLanes.StoreChild;

/// <summary>The values the child saves before it is killed; the test links this file to know what to expect.</summary>
public static class KillTestValues
{
    public const int Count = 100;
    public const int ChurnCount = 50;
    public const string SavedLine = "saved";
    public const string ChurningLine = "churning";
    /// <summary>The store-purchase mode: a product is recorded, then the child waits to be killed before paying it.</summary>
    public const string StorePurchaseMode = "store-purchase";
    public const string RecordedLine = "recorded";

    public const string PurchaseMode = "purchase";
    public const string PricesLine = "prices ", ReadyLine = "ready", BoughtLine = "bought";
    /// <summary>The gold the purchase child starts with, saved before it buys anything.</summary>
    public const int PurchaseGold = 10_000_000;
    public const string GoldKey = "totalScore";

    public static string IntKey(int i) => "int/" + i;
    public static string FloatKey(int i) => "float/" + i;
    public static string StringKey(int i) => "text/" + i;
    public static string ChurnKey(int i) => "churn/" + i;

    public static int Int(int i) => unchecked(i * 7919 - 5000);

    // Arbitrary bit patterns: NaN payloads, negative zero, subnormals and infinities turn up too.
    public static float Float(int i) => BitConverter.Int32BitsToSingle(unchecked(i * (int)0x9E3779B1));

    public static string String(int i) => "value " + i + " \u00e9\u2713 " + new string('x', i);

    // Large enough that one churn save spans many pages of the file, so a kill can land between them.
    public static string Churn(int generation) => generation + ":" + new string('#', 2000);

    public static int GenerationOf(string churn) => int.Parse(churn.AsSpan(0, churn.IndexOf(':')), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The dotnet host that runs the tests, to start the child with.</summary>
    public static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return string.IsNullOrEmpty(host) ? "dotnet" : host;
    }

    /// <summary>
    /// The child built beside a test run from tests/&lt;project&gt;/bin/&lt;configuration&gt;/&lt;framework&gt;/,
    /// with the same configuration and framework; null when no repository root is above it.
    /// </summary>
    public static string? ChildAssembly(string testOutput)
    {
        var output = new DirectoryInfo(testOutput.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        var root = output;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "FourLanes.slnx"))) root = root.Parent;
        return root == null ? null : Path.Combine(root.FullName, "tests", "StoreChild", "bin", configuration, framework, "StoreChild.dll");
    }
}
