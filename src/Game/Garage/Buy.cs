using System.Globalization;

namespace FourLanes.Game.Garage;

/// <summary>
/// The buy panel: a gold purchase with its confirm view, shown when the gold covers the price,
/// and its too-expensive view otherwise. A purchase writes the goods and the price in one commit.
/// </summary>
public sealed class Buy : Behaviour
{
    /// <summary>Hides every enabled buy panel.</summary>
    public static Action? Hide;

    public SceneObject? panel;
    public SceneObject? acceptation;
    public SceneObject? tooExpensive;
    public SceneObject? priceACC_textmesh;
    public SceneObject? priceEX_textmesh;
    public int price;
    public bool locked;
    public itemTypes itemType;
    public int materialId;
    public int currentCarId;
    /// <summary>The ability on sale.</summary>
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
        priceACC_textmesh?.GetComponent<TextMesh>()?.SetText(text);
        priceEX_textmesh?.GetComponent<TextMesh>()?.SetText(text);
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

    /// <summary>Buys what the panel offers; short of gold nothing changes and the need-more-cash screen opens.</summary>
    public bool buyIt()
    {
        bool bought = GameSettings.Cash >= price;
        if (!bought)
        {
            MainMenuControler.instance?.NeedMoreCash("");
        }
        else
        {
            using (Prefs.BeginBatch())
            {
                Deliver();
                MainMenuControler.checkAchievements();
                GameSettings.Cash -= price;
                GameSettings.Save();
            }
        }
        OnHide();
        return bought;
    }

    /// <summary>Hands over the goods; the effects change the player's state even when their offer is gone.</summary>
    void Deliver()
    {
        switch (itemType)
        {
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
