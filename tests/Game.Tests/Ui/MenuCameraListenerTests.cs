/*
 * Checks that menu panels show only while the camera they hang under is the current one. Build
 * makes a small scene with two camera views, ids 2 and 3, and three listening panels, and hands
 * back the host together with the objects. Each test sets the manager's current camera id and then
 * raises a notice on the shared event dispatcher, because the panels react to the notice and not
 * to the id alone. The caller owns the host and must dispose it.
 */
namespace FourLanes.Game.Tests.Ui;

public class MenuCameraListenerTests
{
    sealed class Menu
    {
        public MainMenuCameraManager Manager = null!;
        public SceneObject Garage = null!;
        public SceneObject Disabled = null!;
        public SceneObject Shop = null!;
    }

    /// <summary>
    /// The scene callback fills the Menu holder, so its fields can be used once WithScene has
    /// returned. The shop panel sits one group below its camera, which makes the id lookup climb
    /// past the direct parent.
    /// </summary>
    static (HeadlessHost Host, Menu Menu) Build()
    {
        var menu = new Menu();
        var host = Hosts.WithScene(_ =>
        {
            Hub.Place();
            menu.Manager = new SceneObject("menu camera").AddComponent<MainMenuCameraManager>();
            var garageView = new SceneObject("garage view");
            garageView.AddComponent<MenuCamera>().id = 2;
            menu.Garage = Listener("garage panel", garageView.Transform, true);
            menu.Disabled = Listener("garage extra", garageView.Transform, false);
            var shopView = new SceneObject("shop view");
            shopView.AddComponent<MenuCamera>().id = 3;
            menu.Shop = Listener("shop panel", new SceneObject("shop group", shopView.Transform).Transform, true);
        });
        return (host, menu);
    }

    /// <summary>
    /// The object is switched off while the component is added and its flag set, so the listener
    /// wakes up with the right value of enable.
    /// </summary>
    static SceneObject Listener(string name, Transform parent, bool enable)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(false);
        obj.AddComponent<MenuCameraListener>().enable = enable;
        obj.SetActive(true);
        return obj;
    }

    [Fact]
    public void Listeners_take_their_camera_id_and_start_hidden_off_camera()
    {
        var (host, menu) = Build();
        using (host)
        {
            Assert.Equal(2, menu.Garage.GetComponent<MenuCameraListener>()!.id);
            Assert.Equal(3, menu.Shop.GetComponent<MenuCameraListener>()!.id);
            Assert.False(menu.Garage.ActiveSelf);
            Assert.False(menu.Shop.ActiveSelf);
        }
    }

    /// <summary>
    /// The garage extra shares camera 2 with the garage panel but has enable off, so it stays
    /// hidden in both cases. Show and hide notices both make the panels compare ids again: after
    /// the change to 3, HideCamera hides the garage and also brings up the shop.
    /// </summary>
    [Fact]
    public void Only_the_current_cameras_enabled_listeners_show()
    {
        var (host, menu) = Build();
        using (host)
        {
            menu.Manager.current_MenuCamera_id = 2;
            _Menu_LeveL_EventDispatcher.instance!.ShowCamera();
            Assert.Equal((true, false, false), (menu.Garage.ActiveSelf, menu.Disabled.ActiveSelf, menu.Shop.ActiveSelf));

            menu.Manager.current_MenuCamera_id = 3;
            _Menu_LeveL_EventDispatcher.instance.HideCamera();
            Assert.Equal((false, false, true), (menu.Garage.ActiveSelf, menu.Disabled.ActiveSelf, menu.Shop.ActiveSelf));
        }
    }

    /// <summary>
    /// The id already matches the shop, so only the kind of notice keeps the panel hidden. After
    /// the panel is destroyed, a show notice must neither throw nor reach it.
    /// </summary>
    [Fact]
    public void Other_show_notices_and_destroyed_listeners_change_nothing()
    {
        var (host, menu) = Build();
        using (host)
        {
            menu.Manager.current_MenuCamera_id = 3;
            _Menu_LeveL_EventDispatcher.instance!.CashEarned();
            Assert.False(menu.Shop.ActiveSelf);

            SceneObject.DestroyNow(menu.Shop);
            _Menu_LeveL_EventDispatcher.instance.ShowCamera();
            Assert.True(menu.Shop.IsDestroyed);
        }
    }
}
