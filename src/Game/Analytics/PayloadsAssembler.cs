/*
 * Turns payload kinds into the string dictionaries that event senders attach to analytics events.
 * GetPayload reads the value for one kind from settings, preferences or the level manager, and
 * From_Array merges such single entries into one dictionary. Nothing is cached, so a payload is a
 * snapshot and has to be built before the state it reports changes. Numbers use the invariant
 * culture, which keeps the device language out of the text.
 */
using System.Globalization;

namespace FourLanes.Game.Analytics;

/// <summary>Builds event payloads from the current game state. Booleans are written True/False.</summary>
public static class PayloadsAssembler
{
    /// <summary>The one entry of <paramref name="type"/>; empty for <see cref="PayloadsType.NONE"/>.</summary>
    public static Dictionary<string, string> GetPayload(PayloadsType type)
    {
        // A kind without a case leaves this empty, so callers get an empty dictionary and not
        // null.
        var payload = new Dictionary<string, string>();
        switch (type)
        {
            case PayloadsType.CURRENT_LEVEL: payload["mode"] = LevelsManager.CurrentMode.name; break;
            case PayloadsType.NUMBER_OF_SESSIONS: payload["number_of_sessions"] = Text(GameSettings.Number_of_sessions); break;
            // "none" is also the text BuyHealth_HardCurrency compares against before it sends this
            // entry.
            case PayloadsType.LAST_BOUGHT_ITEM: payload["productId"] = Prefs.GetString("last_bought_item", "none"); break;
            case PayloadsType.LEVEL_RESTARTED: payload["level_restarted"] = Text(LevelsManager.Replay); break;
            case PayloadsType.RETURNING_USER: payload["returning_user"] = Text(GameSettings.ReturningUser); break;
            case PayloadsType.COINS_EARNED: payload["coins_erned"] = Text(GameSettings.CashErnedForNewScore); break;
            case PayloadsType.LAST_SCORE: payload["score"] = Text(GameSettings.score); break;
            // At most seven significant digits: 123.456789 is sent as "123.4568".
            case PayloadsType.LAST_SPEED: payload["speed"] = GameSettings.speed.ToString("G7", CultureInfo.InvariantCulture); break;
            case PayloadsType.CURRENT_LEVEL_ATTEMPTS:
                payload["attempts"] = Text(LevelsManager.currentLevel?.levelStatistic.Attempts ?? 0);
                break;
        }
        return payload;
    }

    /// <summary>The entries of every type in order; a key met twice keeps its first value.</summary>
    public static Dictionary<string, string> From_Array(IReadOnlyList<PayloadsType> payloads_types)
    {
        // LAST_SCORE, NONE, LAST_SCORE gives the single key "score"; an empty list gives an empty
        // dictionary.
        var merged = new Dictionary<string, string>();
        for (int i = 0; i < payloads_types.Count; i++)
            foreach (var pair in GetPayload(payloads_types[i]))
                merged.TryAdd(pair.Key, pair.Value);
        return merged;
    }

    /// <summary>
    /// The result is a new dictionary, so a caller may add its own keys, as StartPurchase does with
    /// productId.
    /// </summary>
    public static Dictionary<string, string> From_Params(params PayloadsType[] payloads_types) => From_Array(payloads_types);

    public static Dictionary<string, string> SimplePayload(string key, string value) => new() { [key] = value };

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
    static string Text(bool value) => value ? "True" : "False";
}
