/*
 * Turns one counter into label text, with the enum value in the type field deciding both which
 * counter is followed and how it is worded. On creation that value is mapped to the inherited id.
 * Each refresh then reads the counter afresh from the game settings, the key count or the running
 * player and writes it to the text mesh on the same object. No counter value is kept here, so a
 * repeated refresh does no harm. The mapping and the refresh switch must stay in step: a type
 * missing from the second leaves the text unchanged.
 */
using System.Globalization;

namespace FourLanes.Game.Ui;

/// <summary>
/// A label that shows one counter (health, score, nitro, cash, keys, shields) and refreshes on the
/// counter's hub id. With both markers set, it also shows <see cref="max"/> or <see cref="available"/>
/// according to whether the counter has reached its limit.
/// </summary>
public class MenuListener_InLevelText : Menu_Event_Listener
{
    const int ShieldLimit = 5;

    public MenuListener_InLevelTextType type;
    public SceneObject? max;
    public SceneObject? available;

    TextMesh? textMesh;

    protected override void OnCreated()
    {
        textMesh = GetComponent<TextMesh>();
        int? fromType = IdFor(type);
        // A type without a mapping keeps the id it already had instead of being reset to 0.
        if (fromType.HasValue) id = fromType.Value;
    }

    /// <summary>
    /// Types that differ only in wording or place share one id, since they read the same counter.
    /// TOTAL_SCORE stands for the player's cash, while SCORE is the score of the run.
    /// </summary>
    static int? IdFor(MenuListener_InLevelTextType type) => type switch
    {
        MenuListener_InLevelTextType.HEALTH_LONG_TEXT or MenuListener_InLevelTextType.HEALTH_SHORT_TEXT
            or MenuListener_InLevelTextType.HEALTH_SHORT_TEXT_IN_MENU or MenuListener_InLevelTextType.ON_HIDE_HUD_HP
            => (int)MenuLeveLEventHandlerType.HEALTH,
        MenuListener_InLevelTextType.SCORE_SHORT_TEXT or MenuListener_InLevelTextType.ON_HIDE_HUD_SCORE
            => (int)MenuLeveLEventHandlerType.SCORE,
        MenuListener_InLevelTextType.BOOST_SHORT_TEXT or MenuListener_InLevelTextType.TOTAL_BOOST_SHORT_TEXT
            or MenuListener_InLevelTextType.BOOST_SHORT_TEXT_IN_MENU or MenuListener_InLevelTextType.ON_HIDE_HUD_NITRO
            => (int)MenuLeveLEventHandlerType.BOOST,
        MenuListener_InLevelTextType.TOTAL_SCORE_TEXT or MenuListener_InLevelTextType.ON_HIDE_HUD_TOTAL_SCORE
            => (int)MenuLeveLEventHandlerType.TOTAL_SCORE,
        MenuListener_InLevelTextType.SAVEME_SHORT_TEXT or MenuListener_InLevelTextType.SAVEME_LONG_TEXT
            => (int)MenuLeveLEventHandlerType.SAVE_ME,
        MenuListener_InLevelTextType.SHIELD_SHORT_TEXT => (int)MenuLeveLEventHandlerType.SHIELD,
        _ => null,
    };

    public override void OnUpdate()
    {
        // Fetched again on each refresh, so the label does not depend on OnCreated having run
        // first.
        textMesh = GetComponent<TextMesh>();
        switch (type)
        {
            case MenuListener_InLevelTextType.HEALTH_LONG_TEXT:
                Write("you have " + Number(GameSettings.health) + "x");
                break;
            case MenuListener_InLevelTextType.HEALTH_SHORT_TEXT:
            case MenuListener_InLevelTextType.HEALTH_SHORT_TEXT_IN_MENU:
                Write(GameSettings.health);
                break;
            case MenuListener_InLevelTextType.SCORE_SHORT_TEXT:
                Write(PlayerManager.Score.value);
                break;
            case MenuListener_InLevelTextType.BOOST_SHORT_TEXT:
                // The reserve of the run in progress, unlike the stored GameSettings.nitro that
                // the next two cases show.
                Write(RunNitro());
                break;
            case MenuListener_InLevelTextType.TOTAL_BOOST_SHORT_TEXT:
                Write(GameSettings.nitro);
                break;
            case MenuListener_InLevelTextType.BOOST_SHORT_TEXT_IN_MENU:
                Write(GameSettings.nitro);
                // The limit is an ability's value, so it is read at each refresh rather than held
                // as a constant like the shield's.
                ShowMarkers(GameSettings.nitro == GameSettings.AbilityValue(Ability.NitroCapacity));
                break;
            case MenuListener_InLevelTextType.TOTAL_SCORE_TEXT:
                Write(GameSettings.Cash);
                Log.Debug("Score =" + Number(GameSettings.Cash));
                break;
            case MenuListener_InLevelTextType.SAVEME_SHORT_TEXT:
                Write(Keys.Count());
                break;
            case MenuListener_InLevelTextType.SAVEME_LONG_TEXT:
                Write("you have: " + Number(Keys.Count()) + "x");
                break;
            case MenuListener_InLevelTextType.SHIELD_SHORT_TEXT:
                Write(GameSettings.shield);
                ShowMarkers(GameSettings.shield == ShieldLimit);
                break;
            case MenuListener_InLevelTextType.ON_HIDE_HUD_SCORE:
                Write("SCORE: " + Number(PlayerManager.Score.value));
                break;
            case MenuListener_InLevelTextType.ON_HIDE_HUD_NITRO:
                Write("NITRO: " + Number(RunNitro()));
                break;
            case MenuListener_InLevelTextType.ON_HIDE_HUD_HP:
                Write("HP: " + Number(GameSettings.health));
                break;
            case MenuListener_InLevelTextType.ON_HIDE_HUD_TOTAL_SCORE:
                Write("CASH: " + Number(GameSettings.Cash));
                break;
        }
    }

    /// <summary>The run's nitro reserve, rounded to a whole number; 0 outside a run.</summary>
    static int RunNitro()
    {
        var player = PlayerManager.instance;
        // Adding a half before the floor sends halves upwards: 2.4 gives 2 and 2.5 gives 3, where
        // MathF.Round would turn 2.5 into 2.
        return player == null ? 0 : (int)MathF.Floor(player.Nitro.getNitro() + 0.5f);
    }

    /// <summary>
    /// Exactly one marker is left active. Callers test for equality with the limit, so 5 shields
    /// show max and 4 show available.
    /// </summary>
    void ShowMarkers(bool atLimit)
    {
        // With only one marker set, neither is touched, and it keeps its present state.
        if (max == null || available == null) return;
        max.SetActive(atLimit);
        available.SetActive(!atLimit);
    }

    void Write(string value) => textMesh?.SetText(value);

    // Counters change often in a run: written straight as numbers, without building strings.
    void Write(int value) => textMesh?.SetText(value);

    /// <summary>
    /// The invariant culture keeps the digits and minus sign independent of the system's language.
    /// </summary>
    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
