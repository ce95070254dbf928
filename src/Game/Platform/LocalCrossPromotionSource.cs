namespace FourLanes.Game.Platform;

/// <summary>
/// The offline cross-promotion data: crosspromo.json in the data folder, never the network. The
/// text is handed over as it is (no game code reads more than whether it came).
/// </summary>
public sealed class LocalCrossPromotionSource(MainThreadQueue queue, string? dataFolder) : ICrossPromotionSource
{
    public const string FileName = "crosspromo.json";

    public void Request(string url, Action<string?, string?> done)
    {
        string? text = null, error = null;
        if (dataFolder == null) error = "no data folder";
        else
        {
            using var document = LocalFiles.Read(Path.Combine(dataFolder, FileName), out bool missing);
            if (document != null && document.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object) text = document.RootElement.GetRawText();
            else if (document != null)
            {
                error = FileName + " is not an object";
                Log.Warning(FileName + " ignored: the top level is not an object.");
            }
            else error = missing ? FileName + " not found" : FileName + " unusable";
        }
        queue.Post(() => done(text, error));
    }
}
