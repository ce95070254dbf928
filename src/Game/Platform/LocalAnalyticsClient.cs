using System.Text.Json;

namespace FourLanes.Game.Platform;

/// <summary>
/// The analytics client that works offline: what the game reports is appended to
/// <see cref="AnalyticsLog"/> in the data folder; remote tuning is read from
/// <see cref="TuningFileName"/>, an in-app message from <see cref="MessageFileName"/> and push
/// notifications from <see cref="PushFileName"/>, all in the same folder. It starts when
/// <see cref="Initialise"/> is called (its host does that on its first frame).
/// </summary>
public sealed class LocalAnalyticsClient : IAnalyticsClient
{
    public const string TuningFileName = "remote_tuning.json";
    public const string MessageFileName = "messages.json";
    public const string ShownMessageFileName = "messages.shown.json";
    public const string PushFileName = "push.json";
    public const string ReadPushFileName = "push.read.json";

    /// <summary>The files of the data folder whose content shapes play (a replay carries them).</summary>
    public static readonly string[] ReadFileNames = { TuningFileName, MessageFileName, ShownMessageFileName, PushFileName, ReadPushFileName };

    /// <summary>The tuning the game ships with, written when the folder has none.</summary>
    public const string DefaultTuning = """
        {
          "SkullboxDMG": { "dmg": "0.25", "frequency": "0" },
          "truck_damage": { "rear_dmg": "1", "side_dmg": "1" },
          "hp_distribution": { "Distribution": "0.3" },
          "fuel": { "Fuel_Burning": "5" },
          "M_OutOfHP_D": { "Tittle": "Your Car is Smashed!", "Time Counter": "10" },
          "M_CarIsSmashed_D": { "Tittle": "Your Car is Smashed!", "Time Counter": "10" }
        }
        """;

    const int LongestTitle = 40, LongestBody = 300, LongestLabel = 20, MostButtons = 2;

    readonly string folder;
    readonly string pushPath, readPushPath;
    readonly AnalyticsLog log;

    public LocalAnalyticsClient(string folder)
    {
        this.folder = folder;
        pushPath = Path.Combine(folder, PushFileName);
        readPushPath = Path.Combine(folder, ReadPushFileName);
        log = new AnalyticsLog(folder);
    }

    public bool IsInitialised { get; private set; }
    public AnalyticsLog Log => log;
    public string Folder => folder;

    public IAnalyticsMessageListener? GlobalMessageListener { get; set; }
    public IAnalyticsButtonListener? GlobalCustomButtonListener { get; set; }
    public IAnalyticsPushListener? PushNotificationListener { get; set; }

    public void Initialise() => IsInitialised = true;

    public void NamedEvent(string name, IReadOnlyDictionary<string, string>? payload) => log.Event(Clock.Now, name, payload);

    public void UserUpdate(IReadOnlyDictionary<string, string> attributes) => log.User(Clock.Now, attributes);

    public void CurrencyGiven(string currency, double amount) => log.Currency(Clock.Now, currency, amount);

    public void Flush() => log.Flush();

    /// <summary>Writes the shipped tuning when the folder has none; a player's own file is never replaced.</summary>
    public void EnsureDefaultTuning()
    {
        string path = Path.Combine(folder, TuningFileName);
        try
        {
            if (File.Exists(path)) return;
            File.WriteAllText(path, DefaultTuning + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FourLanes.Engine.Diagnostics.Log.Warning("Cannot write the default " + TuningFileName + ": " + e.Message);
        }
    }

    public void GetUserResources(Action<IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>>, string> onResult, Action<string> onError)
    {
        using var document = LocalFiles.Read(Path.Combine(folder, TuningFileName), out bool missing);
        if (document == null)
        {
            onError(missing ? "no " + TuningFileName : TuningFileName + " unusable");
            return;
        }
        var resources = LocalFiles.Resources(document.RootElement, out string problem);
        if (resources == null)
        {
            FourLanes.Engine.Diagnostics.Log.Warning(TuningFileName + " ignored: " + problem + ".");
            onError(TuningFileName + " unusable");
            return;
        }
        onResult(resources, "");
    }

    /// <summary>The message waiting in the folder, moved aside so it shows once; null when there is none or it is unusable.</summary>
    public AnalyticsMessage? TakeMessage()
    {
        string path = Path.Combine(folder, MessageFileName);
        using var document = LocalFiles.Read(path, out bool missing);
        if (missing) return null;
        MoveAside(path, Path.Combine(folder, ShownMessageFileName));
        if (document == null) return null;
        var message = ParseMessage(document.RootElement, out string problem);
        if (message == null) FourLanes.Engine.Diagnostics.Log.Warning(MessageFileName + " ignored: " + problem + ".");
        return message;
    }

    /// <summary>A message of a title, a body and at most two buttons with custom actions (never web addresses).</summary>
    public static AnalyticsMessage? ParseMessage(JsonElement root, out string problem)
    {
        problem = "";
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "the top level is not an object";
            return null;
        }
        string title = Field(root, "title"), body = Field(root, "body");
        if (title.Trim().Length == 0 || title.Length > LongestTitle || body.Length > LongestBody)
        {
            problem = "it needs a title of 1 to " + LongestTitle + " characters and a body of at most " + LongestBody;
            return null;
        }
        var buttons = new List<AnalyticsMessageButton>();
        if (root.TryGetProperty("buttons", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var button in list.EnumerateArray())
            {
                if (button.ValueKind != JsonValueKind.Object) continue;
                string label = Field(button, "label"), action = Field(button, "action");
                if (label.Trim().Length == 0 || label.Length > LongestLabel || action.Length == 0) continue;
                if (IsWebAddress(action))
                {
                    FourLanes.Engine.Diagnostics.Log.Warning(MessageFileName + ": the button \"" + label + "\" names a web address; buttons only carry game actions, so it is left out.");
                    continue;
                }
                if (buttons.Count == MostButtons) break;
                buttons.Add(new AnalyticsMessageButton(label, action));
            }
        }
        return new AnalyticsMessage(title, body, buttons);
    }

    static string Field(JsonElement o, string name) =>
        o.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    static bool IsWebAddress(string action) =>
        action.Contains("://", StringComparison.Ordinal) || action.StartsWith("www.", StringComparison.OrdinalIgnoreCase)
        || action.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Hands every notification in the push file to the push listener, as received or (at start-up)
    /// as the one the game was opened from; the file is moved aside first, so each is read once.
    /// </summary>
    public int DeliverPushes(bool openedFrom)
    {
        var listener = PushNotificationListener;
        if (listener == null || !File.Exists(pushPath)) return 0;
        if (!MoveAside(pushPath, readPushPath)) return 0;
        using var document = LocalFiles.Read(readPushPath, out _);
        if (document == null) return 0;
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            FourLanes.Engine.Diagnostics.Log.Warning(PushFileName + " ignored: it is not a list of notifications.");
            return 0;
        }
        int count = 0;
        foreach (var notification in document.RootElement.EnumerateArray())
        {
            if (notification.ValueKind != JsonValueKind.Object) continue;
            var fields = LocalFiles.Fields(notification);
            if (openedFrom) listener.OnOpenedFromPushNotification(fields);
            else listener.OnNotificationReceived(fields);
            count++;
        }
        return count;
    }

    static bool MoveAside(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FourLanes.Engine.Diagnostics.Log.Warning("Cannot move " + Path.GetFileName(from) + " aside: " + e.Message);
            return false;
        }
    }
}
