namespace FourLanes.Game.Economy;

/// <summary>
/// A fixed gold (or health-pack) pack with its sale days. It hands its goods over only as the
/// payout of a confirmed purchase (<see cref="buy"/>), never straight from a tap.
/// </summary>
public sealed class goldPack : Behaviour, buyItem
{
    /// <summary>A <see cref="dayB"/> of this value means there is no second sale day.</summary>
    public const int NoSecondDay = 571;
    /// <summary>Health packs a key pack gives.</summary>
    public const int KeyPackCount = 25;

    public TextMesh? valueText;
    public TextMesh? priceText;
    public int _value;
    public int price;
    public bool promotionOn;
    public bool isPromotable;
    public SceneObject? promotion;
    public TextMesh? timer;
    public TextMesh? bargeValueText;
    public int dayA = NoSecondDay;
    public int dayB = NoSecondDay;
    public int dayOffset;
    /// <summary>The pack gives health packs instead of gold.</summary>
    public bool KeyPack;
    [NonSerialized] int shownSecond = -1;

    protected override void OnCreated() => setItem();

    protected override void OnFirstFrame()
    {
        setItem();
        if (promotionOn) SpecialOfferVisable.Show();
        valueText?.SetText(_value);
        if (isPromotable && !promotionOn && promotion != null) promotion.SetActive(false);
    }

    /// <summary>Today's sale test; a <see cref="dayA"/> of 0 or less never puts the pack on sale.</summary>
    public void setItem()
    {
        int d = PriceUtilities.Today;
        promotionOn = dayA > 0 && ((d + dayOffset) % dayA == 0 || (dayB != NoSecondDay && (d + dayB) % dayA == 0));
    }

    protected override void OnFrame()
    {
        if (!promotionOn || timer == null) return;
        var now = Clock.Now;
        if (now.Second == shownSecond) return;
        shownSecond = now.Second;
        timer.Text = PriceUtilities.CountdownToMidnight(now);
    }

    public void buy()
    {
        if (KeyPack)
        {
            Keys.Buy(KeyPackCount);
            return;
        }
        GameSettings.Cash += _value;
        GameSettings.Save();
    }
}
