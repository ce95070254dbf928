namespace FourLanes.Game.Rewards;

/// <summary>
/// One item of the secret-items carousel: its icon once found, a crate before. Showing it
/// switches it on (and the other two off); touching one not found opens the mystery box offer.
/// </summary>
public sealed class SecretItem : MenuButtonSWRVE
{
    public SecretItemType type;
    public SceneObject? iconIfLocked;
    public SceneObject? iconIfUnlocked;

    protected override void OnEnabled() => SetIcon(Found(type));

    public override void Init() => SetIcon(Found(type));

    public void SetIcon(bool unlocked)
    {
        iconIfUnlocked?.SetActive(unlocked);
        iconIfLocked?.SetActive(!unlocked);
    }

    public static bool Found(SecretItemType kind) => kind switch
    {
        SecretItemType.LIKE_A_SIR => GameSettings.likeASir == 1,
        SecretItemType.TOOTH => GameSettings.tooth == 1,
        _ => GameSettings.phantom == 1,
    };

    /// <summary>Switches this item on (when found) and the other two off, saves, and dresses the garage car.</summary>
    public void Set()
    {
        int on = Found(type) ? 1 : 0;
        GameSettings.likeASirON = type == SecretItemType.LIKE_A_SIR ? on : 0;
        GameSettings.toothON = type == SecretItemType.TOOTH ? on : 0;
        GameSettings.phantomON = type == SecretItemType.PHANTOM ? on : 0;
        GameSettings.saveMyster();
        var garage = MainMenu_CarControler.instance;
        if (garage != null && garage.setup_finished) garage.Current?.MBextrasON();
    }

    public override void OnTouch()
    {
        if (!Found(type)) MainMenuControler.instance?.MysteryBox();
        base.OnTouch();
    }
}
