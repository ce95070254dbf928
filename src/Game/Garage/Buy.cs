using System.Globalization;

namespace FourLanes.Game.Garage;

/// <summary>
/// The buy panel: the one gold purchase of the garage, the consumables and the upgrades. It shows
/// the confirm view when the gold covers the price and the too-expensive view otherwise; a
/// purchase writes the goods and the price in one commit.
/// </summary>
public sealed class Buy : Behaviour
{
    /// <summary>Hides every enabled buy panel; the main menu's back button raises it.</summary>
    public static Action? Hide;

    public SceneObject? panel;
    public SceneObject? acceptation;
    public SceneObject? tooExpensive;
    public SceneObject? priceACC_textmesh;
    public SceneObject? priceEX_textmesh;
    public int price;
    public bool locked;
    public itemTypes itemType;
    /// <summary>The paint, neon or rim on sale, or the car.</summary>
    public int materialId;
    /// <summary>The garage place of the car whose paint or spoiler is on sale.</summary>
    public int currentCarId;
    /// <summary>The spoiler or the ability on sale.</summary>
    public int itemId;

    [NonSerialized] Action? onHide;

    static Buy()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => Hide = null);
    }

    protected override void OnEnabled()
    {
        onHide ??= OnHide;
        Hide += onHide;
    }

    protected override void OnDisabled() => Hide -= onHide;

    protected override void OnFirstFrame()
    {
        OnHide();
        updateTextPrice();
    }

    /// <summary>Whether a view of the panel is showing.</summary>
    public bool Showing => panel != null && panel.ActiveSelf;

    public void checkAndSet()
    {
        if (price <= GameSettings.Cash) setAcceptatione();
        else setTooExpensive();
    }

    public void setAcceptatione() => ShowView(acceptation);

    public void setTooExpensive() => ShowView(tooExpensive);

    void ShowView(SceneObject? view)
    {
        updateTextPrice();
        OnHideGFX();
        panel?.SetActive(true);
        view?.SetActive(true);
    }

    public void updateTextPrice()
    {
        string text = price.ToString(CultureInfo.InvariantCulture);
        SetText(priceACC_textmesh, text);
        SetText(priceEX_textmesh, text);
    }

    static void SetText(SceneObject? holder, string text)
    {
        var mesh = holder?.GetComponent<TextMesh>();
        if (mesh != null) mesh.Text = text;
    }

    public void OnHideGFX()
    {
        panel?.SetActive(false);
        tooExpensive?.SetActive(false);
        acceptation?.SetActive(false);
    }

    public void OnHide()
    {
        OnHideGFX();
        locked = false;
    }

    /// <summary>
    /// Buys what the panel offers. Short of gold, nothing is bought: the need-more-cash screen
    /// opens and the car goes back to owned items. The goods, the fitted choice and the payment
    /// reach the save together or not at all.
    /// </summary>
    public bool buyIt()
    {
        var garage = MainMenu_CarControler.instance;
        bool bought;
        if (GameSettings.Cash < price)
        {
            MainMenuControler.instance?.NeedMoreCash("");
            if (garage != null)
            {
                garage.lastValidCar();
                garage.lastValidCarpaint();
                garage.LastValidFrontSpoiler();
                garage.LastValidRearSpoiler();
                garage.lastValidRims();
            }
            bought = false;
        }
        else
        {
            using (Prefs.BeginBatch())
            {
                Deliver(garage);
                garage?.lastValidCarpaint();
                MainMenuControler.checkAchievements();
                GameSettings.Cash -= price;
                GameSettings.Save();
            }
            bought = true;
        }
        OnHide();
        return bought;
    }

    /// <summary>Hands over the goods; a bought part is fitted and stored as the car's choice at once.</summary>
    void Deliver(MainMenu_CarControler? garage)
    {
        switch (itemType)
        {
            case itemTypes.Carpaint:
                CarpaintsContainers.instance?.buyAndSave(currentCarId, materialId);
                break;
            case itemTypes.Neon:
                NeonsContainer.instance?.buyAndSave(materialId);
                garage?.lastValidNeon();
                break;
            case itemTypes.Rims:
                WheelsContainer.instance?.buyAndSave(materialId);
                garage?.lastValidRims();
                break;
            case itemTypes.RearSpoiler:
            case itemTypes.FrontSpoiler:
                var spoiler = garage?.currentCarObject?.GetComponent<AttachSpoiler>();
                spoiler?.buyAndSave(itemType, itemId);
                if (itemType == itemTypes.RearSpoiler) garage?.LastValidRearSpoiler();
                else garage?.LastValidFrontSpoiler();
                break;
            case itemTypes.Car:
                var cars = CarPrefabsContainer.instance;
                cars?.buyAndSave();
                if (garage?.Current is { } shown) shown.possesion = true;
                break;
            case itemTypes.Ability:
                var abilities = GameSettings.abilities;
                if (itemId >= 0 && itemId < abilities.Count) abilities[itemId].getNext();
                break;
            case itemTypes.Nitro:
                if (FullNitroAdd.instance is { } nitro) nitro.addFullNitro();
                else FullNitroAdd.Give();
                break;
            case itemTypes.TimeShift:
                if (TimeShiftPackAdd.instance is { } shift) shift.addTimeShiftPack();
                else TimeShiftPackAdd.Give();
                break;
            case itemTypes.Health:
                if (FullHealthPackAdd.instance is { } health) health.addFullHealthPack();
                else FullHealthPackAdd.Give();
                break;
        }
    }
}
