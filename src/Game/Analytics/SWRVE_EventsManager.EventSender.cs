using System.Text;

namespace FourLanes.Game.Analytics;

public partial class SWRVE_EventsManager
{
    /// <summary>
    /// One category of events: its prefix and, optionally, an outer sender that gets this sender's
    /// full name as its only segment.
    /// </summary>
    public sealed class EventSender
    {
        public readonly string prefix;
        public readonly EventSender? PrefixSender;

        public EventSender(string prefix, EventSender? prefixSender = null)
        {
            this.prefix = prefix;
            PrefixSender = prefixSender;
        }

        /// <summary>The prefix, then every segment, joined by points; the prefix alone without segments.</summary>
        public static string AddPrefix(string _prefix, params string[] url)
        {
            if (url.Length == 0) return _prefix;
            var name = new StringBuilder(_prefix);
            for (int i = 0; i < url.Length; i++)
            {
                if (name.Length > 0 || i > 0) name.Append('.');
                name.Append(url[i]);
            }
            return name.ToString();
        }

        public void Send(params string[] url) => SendWithPayload(null, url);

        public void SendWithPayload(IReadOnlyDictionary<string, string>? payload, params string[] url)
        {
            string name = AddPrefix(prefix, url);
            lastEventSended = name;
            if (PrefixSender != null)
            {
                PrefixSender.SendWithPayload(payload, name);
                return;
            }
            if (DebugManager.SWRVE_ON) AnalyticsClient.Current?.NamedEvent(name, payload);
            Log.Debug(LogMarker + name);
            if (payload == null) return;
            var pairs = new StringBuilder();
            foreach (var pair in payload) pairs.Append("key: ").Append(pair.Key).Append(" v: ").Append(pair.Value);
            Log.Debug(LogMarker + pairs);
        }
    }
}
