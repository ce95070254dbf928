/*
 * Checks how numbered menu notices travel from the dispatcher through the static update, show and
 * hide channels to listeners. Hub.Place puts a dispatcher in the scene, and a listening Hub
 * records each notice as a channel and id pair, which the tests compare as a whole list. The
 * counting listeners add one per refresh, so their totals tell which notices and enable steps got
 * through. The handlers are static while the dispatcher instance lives in the scene, so a hub must
 * be placed before instance is used, and destroying it affects listeners elsewhere.
 */
namespace FourLanes.Game.Tests.Ui;

public class EventHubTests
{
    /// <summary>Counts its refreshes.</summary>
    sealed class CountingListener : Menu_Event_Listener
    {
        public int Refreshes;
        public override void OnUpdate() => Refreshes++;
    }

    /// <summary>
    /// Counts in the same way for the base type that stays registered while disabled and leaves on
    /// destruction.
    /// </summary>
    sealed class CountingHardListener : Hard_Menu_Event_Listener
    {
        public int Refreshes;
        public override void OnUpdate() => Refreshes++;
    }

    /// <summary>
    /// A row holds the method, the channel it must use and the id it must send. ShowCamera and
    /// HideCamera both send 0 on the show channel, and no row uses the hide channel, which has its
    /// own test.
    /// </summary>
    public static TheoryData<string, string, int> RaiseCases => new()
    {
        { nameof(_Menu_LeveL_EventDispatcher.UpdateHealth), "update", 1 },
        { nameof(_Menu_LeveL_EventDispatcher.UpdateGold), "update", 2 },
        { nameof(_Menu_LeveL_EventDispatcher.UpdateBoost), "update", 3 },
        { nameof(_Menu_LeveL_EventDispatcher.UpdateGas), "update", 4 },
        { nameof(_Menu_LeveL_EventDispatcher.UpdateSave_Me), "update", 5 },
        { nameof(_Menu_LeveL_EventDispatcher.UpdateScore), "update", 6 },
        { nameof(_Menu_LeveL_EventDispatcher.UpdateTotal_Score), "update", 7 },
        { nameof(_Menu_LeveL_EventDispatcher.UpdateShield), "update", 8 },
        { nameof(_Menu_LeveL_EventDispatcher.UpdateFillGas), "update", 9 },
        { nameof(_Menu_LeveL_EventDispatcher.ShowCamera), "show", 0 },
        { nameof(_Menu_LeveL_EventDispatcher.HideCamera), "show", 0 },
        { nameof(_Menu_LeveL_EventDispatcher.CashEarned), "show", 10 },
        { nameof(_Menu_LeveL_EventDispatcher.CashFailure), "show", 11 },
    };

    [Theory]
    [MemberData(nameof(RaiseCases))]
    public void Each_notice_reaches_its_channel_only(string notice, string channel, int id)
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        var hub = new Hub().Listen();

        // The notice methods take no arguments, so they can be called by name through reflection
        // and one test body serves the whole table.
        typeof(_Menu_LeveL_EventDispatcher).GetMethod(notice)!.Invoke(_Menu_LeveL_EventDispatcher.instance, null);

        // Comparing the full list also fails on a duplicate notice or one sent to a second
        // channel.
        Assert.Equal(new[] { (channel, id) }, hub.Heard);
    }

    [Fact]
    public void Hide_channel_is_raised_only_by_its_own_operation()
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        var hub = new Hub().Listen();

        _Menu_LeveL_EventDispatcher.HideHandlers(4);

        Assert.Equal(new[] { ("hide", 4) }, hub.Heard);
    }

    /// <summary>
    /// The count runs 1 after loading, 2 after the score notice with its matching id 7, still 2
    /// after the health notice with id 1 and the one missed while disabled, 3 from the refresh on
    /// re-enabling, and still 3 after destruction.
    /// </summary>
    [Fact]
    public void A_listener_hears_its_id_only_while_enabled_and_catches_up_when_enabled_again()
    {
        CountingListener? listener = null;
        using var host = Hosts.WithScene(_ =>
        {
            Hub.Place();
            listener = new SceneObject("label").AddComponent<CountingListener>();
            listener.id = 7;
        });
        Assert.Equal(1, listener!.Refreshes);

        _Menu_LeveL_EventDispatcher.instance!.UpdateTotal_Score();
        _Menu_LeveL_EventDispatcher.instance.UpdateHealth();
        Assert.Equal(2, listener.Refreshes);

        listener.Enabled = false;
        _Menu_LeveL_EventDispatcher.instance.UpdateTotal_Score();
        Assert.Equal(2, listener.Refreshes);

        listener.Enabled = true;
        Assert.Equal(3, listener.Refreshes);

        SceneObject.DestroyNow(listener.SceneObject);
        _Menu_LeveL_EventDispatcher.instance.UpdateTotal_Score();
        Assert.Equal(3, listener.Refreshes);
    }

    /// <summary>
    /// Disabling does not stop this kind of listener: the health notice still takes it from 1 to 2.
    /// Destruction does, so the count stays at 2.
    /// </summary>
    [Fact]
    public void A_hard_listener_registers_on_its_first_frame_hears_while_disabled_and_leaves_when_destroyed()
    {
        CountingHardListener? listener = null;
        using var host = Hosts.WithScene(_ =>
        {
            Hub.Place();
            listener = new SceneObject("panel").AddComponent<CountingHardListener>();
            listener.id = 1;
        });
        Assert.Equal(1, listener!.Refreshes);

        listener.Enabled = false;
        _Menu_LeveL_EventDispatcher.instance!.UpdateHealth();
        Assert.Equal(2, listener.Refreshes);

        SceneObject.DestroyNow(listener.SceneObject);
        _Menu_LeveL_EventDispatcher.instance.UpdateHealth();
        Assert.Equal(2, listener.Refreshes);
    }

    [Fact]
    public void Destroying_the_hub_drops_every_registration_until_listeners_register_again()
    {
        CountingListener? listener = null;
        using var host = Hosts.WithScene(_ =>
        {
            // The listener registers before any hub exists, which works because the channels are
            // static.
            listener = new SceneObject("label").AddComponent<CountingListener>();
            listener.id = 3;
        });
        var first = Hub.Place();
        SceneObject.DestroyNow(first.SceneObject);
        Hub.Place();

        _Menu_LeveL_EventDispatcher.instance!.UpdateBoost();
        // The notice from the second hub goes unheard, so the count is still the 1 from loading;
        // destroying the first hub emptied the channels.
        Assert.Equal(1, listener!.Refreshes);

        listener.Enabled = false;
        listener.Enabled = true;
        _Menu_LeveL_EventDispatcher.instance.UpdateBoost();
        // Re-enabling adds one refresh for catching up and the notice adds another, hence 1 + 2 =
        // 3.
        Assert.Equal(3, listener.Refreshes);
    }

    [Fact]
    public void A_raise_uses_the_channel_as_it_stood_when_it_began()
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        var calls = new List<string>();
        Action<int> late = _ => calls.Add("late");
        // Declared before it is assigned so that the first handler can capture it; by the time the
        // raise runs it holds the real handler.
        Action<int>? second = null;
        Action<int> first = _ =>
        {
            calls.Add("first");
            _Menu_LeveL_EventDispatcher.UpdateHandler += late;
            _Menu_LeveL_EventDispatcher.UpdateHandler -= second;
        };
        second = _ => calls.Add("second");
        _Menu_LeveL_EventDispatcher.UpdateHandler += first;
        _Menu_LeveL_EventDispatcher.UpdateHandler += second;

        _Menu_LeveL_EventDispatcher.UpdateHandlers(1);

        // Delegates are immutable, so the raise goes through the list it started with: the handler
        // removed midway is still called and the one added midway is not.
        Assert.Equal(new[] { "first", "second" }, calls);
    }

    /// <summary>
    /// No hub is placed here, so the setters have to cope with there being no dispatcher in the
    /// scene.
    /// </summary>
    [Fact]
    public void Gameplay_without_a_hub_in_the_scene_changes_counts_without_failing()
    {
        using var host = new HeadlessHost();
        GameSettings.Cash = 5;
        GameSettings.SetOneFreeGas();
        Assert.Equal(5, GameSettings.Cash);
    }
}
