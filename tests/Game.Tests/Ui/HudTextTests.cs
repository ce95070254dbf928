/*
 * Checks the text and markers that in-level labels show for health, score, nitro, cash, shields
 * and rewards. Label builds a label with its type already set, and Shown reads the text back from
 * the TextMesh on the same object. A label gets its value in two ways, by refreshing when enabled
 * and by hearing a notice when a GameSettings value is assigned, and the tests set values before
 * or after building the label to exercise one or the other. Tests that rely on notices need
 * Hub.Place to have run first.
 */
namespace FourLanes.Game.Tests.Ui;

public class HudTextTests
{
    static MenuListener_InLevelText Label(MenuListener_InLevelTextType type, bool markers = false)
    {
        var obj = new SceneObject("label " + type);
        // The object is switched off while the type and markers are set, because the label takes
        // its id and first text from the type when it is enabled.
        obj.SetActive(false);
        obj.AddComponent<TextMesh>();
        var label = obj.AddComponent<MenuListener_InLevelText>();
        label.type = type;
        if (markers)
        {
            label.max = new SceneObject("max", obj.Transform);
            label.available = new SceneObject("available", obj.Transform);
        }
        obj.SetActive(true);
        return label;
    }

    static string Shown(MenuListener_InLevelText label) => label.GetComponent<TextMesh>()!.Text;

    [Fact]
    public void A_label_shows_the_current_value_as_soon_as_it_is_enabled()
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        // The value is set before the label exists, so no notice can deliver it and the text must
        // come from the refresh on enabling.
        GameSettings.health = 3;

        var label = Label(MenuListener_InLevelTextType.HEALTH_LONG_TEXT);

        Assert.Equal("you have 3x", Shown(label));
        // The id was not set by the test; the label derives it from its type.
        Assert.Equal((int)MenuLeveLEventHandlerType.HEALTH, label.id);
    }

    /// <summary>
    /// Fractions are treated differently by type: nitro 2.6 is shown as 3, while score 1250.7 is
    /// cut to 1250. The reward type writes an empty text.
    /// </summary>
    [Theory]
    [InlineData(MenuListener_InLevelTextType.HEALTH_SHORT_TEXT, "4")]
    [InlineData(MenuListener_InLevelTextType.HEALTH_SHORT_TEXT_IN_MENU, "4")]
    [InlineData(MenuListener_InLevelTextType.SCORE_SHORT_TEXT, "1250")]
    [InlineData(MenuListener_InLevelTextType.BOOST_SHORT_TEXT, "3")]
    [InlineData(MenuListener_InLevelTextType.TOTAL_BOOST_SHORT_TEXT, "12")]
    [InlineData(MenuListener_InLevelTextType.TOTAL_SCORE_TEXT, "1000000")]
    [InlineData(MenuListener_InLevelTextType.SAVEME_SHORT_TEXT, "4")]
    [InlineData(MenuListener_InLevelTextType.SAVEME_LONG_TEXT, "you have: 4x")]
    [InlineData(MenuListener_InLevelTextType.SHIELD_SHORT_TEXT, "2")]
    [InlineData(MenuListener_InLevelTextType.ON_HIDE_HUD_SCORE, "SCORE: 1250")]
    [InlineData(MenuListener_InLevelTextType.ON_HIDE_HUD_NITRO, "NITRO: 3")]
    [InlineData(MenuListener_InLevelTextType.ON_HIDE_HUD_HP, "HP: 4")]
    [InlineData(MenuListener_InLevelTextType.ON_HIDE_HUD_TOTAL_SCORE, "CASH: 1000000")]
    [InlineData(MenuListener_InLevelTextType.ON_CASH_REWARDED, "")]
    public void Each_label_type_writes_its_text(MenuListener_InLevelTextType type, string text)
    {
        using var host = Hosts.WithScene(_ =>
        {
            Hub.Place();
            new SceneObject("player").AddComponent<PlayerManager>().Nitro._Nitro = 2.6f;
        });
        // This one count feeds both the health and the save-me labels, which is why both kinds
        // expect 4.
        Keys.keysCount = 4;
        GameSettings.nitro = 12;
        GameSettings.Cash = 1000000;
        GameSettings.shield = 2;
        PlayerManager.Score._Score = 1250.7;

        Assert.Equal(text, Shown(Label(type)));
    }

    [Fact]
    public void A_label_refreshes_on_its_notice_even_when_the_value_is_unchanged()
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        var label = Label(MenuListener_InLevelTextType.TOTAL_SCORE_TEXT);
        label.GetComponent<TextMesh>()!.Text = "stale";

        // Assigning the same value must still raise the notice; a setter that skipped unchanged
        // values would leave the stale text in place.
        GameSettings.Cash = GameSettings.Cash;

        Assert.Equal("0", Shown(label));
    }

    [Fact]
    public void A_disabled_label_shows_the_new_cash_when_enabled_again()
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        var label = Label(MenuListener_InLevelTextType.ON_HIDE_HUD_TOTAL_SCORE);
        label.Enabled = false;

        GameSettings.Cash = 77;
        // The old text has to remain while the label is disabled, which shows that the later 77
        // comes from enabling and not from the notice.
        Assert.Equal("CASH: 0", Shown(label));

        label.Enabled = true;
        Assert.Equal("CASH: 77", Shown(label));
    }

    /// <summary>
    /// Five and four sit on either side of the limit, and the two markers must swap so that one of
    /// them shows at a time.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Shield_label_shows_the_max_marker_at_five(int shields, bool atMax)
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        var label = Label(MenuListener_InLevelTextType.SHIELD_SHORT_TEXT, markers: true);

        // The label is already enabled, so the notice from this assignment is what switches the
        // markers.
        GameSettings.shield = shields;

        Assert.Equal(atMax, label.max!.ActiveSelf);
        Assert.Equal(!atMax, label.available!.ActiveSelf);
    }

    /// <summary>
    /// The same boundary check for nitro, where 40 counts as full and 39 does not.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(39, false)]
    public void Menu_nitro_label_shows_the_max_marker_at_capacity(int nitro, bool atMax)
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        var label = Label(MenuListener_InLevelTextType.BOOST_SHORT_TEXT_IN_MENU, markers: true);

        GameSettings.nitro = nitro;

        Assert.Equal(atMax, label.max!.ActiveSelf);
        Assert.Equal(!atMax, label.available!.ActiveSelf);
    }

    [Fact]
    public void Reward_labels_keep_the_id_they_were_given()
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        var obj = new SceneObject("reward");
        obj.SetActive(false);
        var label = obj.AddComponent<MenuListener_InLevelText>();
        label.type = MenuListener_InLevelTextType.ON_CASH_REWARDED_FAILURE;
        // Other types replace the id with one derived from the type on enabling; this one must
        // keep 11, the id CashFailure sends, or it would miss its notice.
        label.id = 11;
        obj.SetActive(true);

        Assert.Equal(11, label.id);
    }
}
