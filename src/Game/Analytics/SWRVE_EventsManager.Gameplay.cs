namespace FourLanes.Game.Analytics;

// Runs, road blocks, the tutorial, interface and social events.
public partial class SWRVE_EventsManager
{
    public static void LevelBegins()
    {
        string mode = ModeName;
        Gameplay.SendWithPayload(PayloadsAssembler.From_Params(PayloadsType.RETURNING_USER, PayloadsType.LEVEL_RESTARTED),
            mode, "level_" + Number(LevelsManager.currentLevelNumber), "begin");
        if (mode != "career") return;
        Log.Debug("Level Begin = " + mode);
        // Career runs start with the lane buttons swapped.
        ButtonsControl.inverseControl = true;
    }

    /// <summary>A level ended; <paramref name="succes"/> does not change what is reported.</summary>
    public static void LevelEnds(int succes)
    {
        string mode = ModeName;
        string level = "level_" + Number(LevelsManager.currentLevelNumber);
        Gameplay.Send(mode, "stars_" + Number(GameSettings.lastStars), level, "success");
        Gameplay.Send(mode, level, "success");
    }

    public static void OutOfGas()
    {
        last_roadblock = "out_of_gas";
        Gameplay.Send("out_of_gas");
    }

    public static void OutOfGasFirstTime()
    {
        last_roadblock = "out_of_gas_first_time";
        Gameplay.Send("out_of_gas_first_time");
    }

    /// <summary>The player's health-pack count was set to 0.</summary>
    public static void OutOfHealth() => Gameplay.Send("out_of_health");

    /// <summary>The car was destroyed in the endless mode with no health packs left.</summary>
    public static void OutOfHealthToContinue() => RoadBlock("out_of_health");

    public static void OutOfHealth_WhenPlayer_TryTo_Fix() => Gameplay.Send("out_of_health_to_fix");

    public static void Crash() => RoadBlock("crash");

    /// <summary>The tutorial overlay's steps: 0 start, 1 middle, 2 end; other steps send nothing.</summary>
    public static void Tutorial(int step)
    {
        string? name = step switch { 0 => "start", 1 => "middle_step", 2 => "end", _ => null };
        if (name != null) TutorialSender.SendWithPayload(PayloadsAssembler.From_Params(PayloadsType.RETURNING_USER), name);
    }

    public static void RoadBlock(params string[] url)
    {
        last_roadblock = string.Join(".", url);
        Roadblock.Send(last_roadblock);
    }

    /// <summary>What the player did after the last road block of this process; nothing before the first.</summary>
    public static void ActionAfterRoadBlock(string name)
    {
        if (last_roadblock == "none") return;
        Roadblock.Send(last_roadblock, name);
    }

    /// <summary>The wrecked car was repaired with health packs.</summary>
    public static void RepairAfterRoadblock() => ActionAfterRoadBlock("repair");

    /// <summary>Fuel bought with cash.</summary>
    public static void BuyGas() => ActionAfterRoadBlock("buy_gas_soft");

    public static void GetFirstFreeGas() => UiEvent("first_free_gas.clicked");

    /// <summary>A rewarded-video button was tapped.</summary>
    public static void WatchVideo()
    {
        ActionAfterRoadBlock("video");
        UiEvent("watch_video");
    }

    /// <summary>A rewarded video of <paramref name="zone_name"/> (such as "Cash") was asked for.</summary>
    public static void WatchVideoSpecifed(string zone_name)
    {
        last_video_try = zone_name;
        UiEvent(ModeOutsideMenu + "earn_" + zone_name + ".clicked");
    }

    /// <summary>How the last asked-for video ended.</summary>
    public static void OnVideo(bool status)
    {
        if (last_video_try == "none") return;
        UiEvent(ModeOutsideMenu + "earn_" + last_video_try + "." + (status ? "success" : "failure"));
    }

    /// <summary>An interface event under the current area; dropped before start-up and when the name is empty.</summary>
    public static void UiEvent(string eventName)
    {
        if (!Inicialized || string.IsNullOrEmpty(eventName)) return;
        UserInterface.Send(area_in_game, eventName);
    }

    /// <summary>An interface event with a payload; unlike <see cref="UiEvent"/> it does not wait for start-up.</summary>
    public static void UiEventWithPayload(IReadOnlyDictionary<string, string>? payload, string eventName) =>
        UserInterface.SendWithPayload(payload, area_in_game, eventName);

    /// <summary>The cross-promotion button of <paramref name="area"/> (its own text, not the scene's area).</summary>
    public static void CrossPromotion(string area) => UserInterface.Send("cross_promo", area);

    public static void Music(bool on) => UserInterface.Send("music", TurnOnOff(on));

    public static void Vibration(bool on) => UserInterface.Send("vibration", TurnOnOff(on));

    /// <summary>The control mode changed; on means swipe steering is now chosen.</summary>
    public static void Controls(bool on) => UserInterface.Send("swipe", TurnOnOff(on));

    static string TurnOnOff(bool on) => on ? "turn_on" : "turn_off";

    public static void FbShareScore() => Facebook("share_score");
    public static void TellYourFriends() => Facebook("tell_your_friends");
    public static void BecomeAFan() => Facebook("become_a_fan");

    /// <summary>The social network confirmed <paramref name="x"/>: the sessions it happened in, then the event.</summary>
    static void Facebook(string x)
    {
        var attributes = new Dictionary<string, string>
        {
            ["last_session_when_facebook." + x] = Number(GameSettings.Number_of_sessions),
        };
        if (Prefs.GetInt(x + "_ft", 0) == 0)
        {
            attributes["session_when_first_facebook." + x] = Number(GameSettings.Number_of_sessions);
            Prefs.SetInt(x + "_ft", 1);
        }
        UserUpdate(attributes);
        Social.Send("facebook", x);
    }

    public static void EarnPowerup(string name) => Upsell.Send("powerup", name, "earn");

    public static void BuyPowerup(string name, bool hard) => Upsell.Send("powerup", name, "buy_" + (hard ? "hard" : "soft"));

    public static void BuyMysteryBox() => Upsell.Send("mysterybox", "buy_hard");
}
