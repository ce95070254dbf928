using System.Globalization;
using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Analytics;

public partial class SWRVE_PushNotificationListener
{
    /// <summary>
    /// The client's push listener: a notification may carry a "cash" or a "health" reward, parked
    /// until the main menu pays it. Only whole numbers in range count; rewards add up.
    /// </summary>
    public sealed class CustomPushNotificationListener : IAnalyticsPushListener
    {
        public const int MaxCash = 1_000_000;
        public const int MaxHealth = 100;

        static CustomPushNotificationListener? instance;
        public static CustomPushNotificationListener Instance => instance ??= new CustomPushNotificationListener();

        /// <summary>A notification has arrived in this process.</summary>
        public static bool somethingWasRecived;

        static CustomPushNotificationListener()
        {
            ProcessState.Register(() =>
            {
                instance = null;
                somethingWasRecived = false;
            });
        }

        public void OnNotificationReceived(IReadOnlyDictionary<string, object?> notificationJson) => OnRecive(notificationJson);

        public void OnOpenedFromPushNotification(IReadOnlyDictionary<string, object?> notificationJson) => OnRecive(notificationJson);

        public void OnRecive(IReadOnlyDictionary<string, object?> notificationJson)
        {
            somethingWasRecived = true;
            if (Reward(notificationJson, "health", MaxHealth) is int health)
                MainMenuControler.pendingHealthReward = Add(MainMenuControler.pendingHealthReward, health);
            if (Reward(notificationJson, "cash", MaxCash) is int cash)
                MainMenuControler.pendingCashReward = Add(MainMenuControler.pendingCashReward, cash);
        }

        /// <summary>The reward under <paramref name="key"/> when it is a whole number from 1 to <paramref name="max"/>.</summary>
        static int? Reward(IReadOnlyDictionary<string, object?> json, string key, int max)
        {
            if (!json.TryGetValue(key, out var value) || value == null) return null;
            string text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            if (!int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int amount) || amount < 1 || amount > max)
            {
                Log.Info("Push reward \"" + key + "\" = \"" + text + "\" ignored: not a whole number from 1 to " + max + ".");
                return null;
            }
            return amount;
        }

        static int Add(int a, int b) => (int)Math.Min(int.MaxValue, (long)a + b);
    }
}
