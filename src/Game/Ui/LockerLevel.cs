using System.Globalization;
using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Ui;

/// <summary>
/// Shows what the chosen endless level needs: the open-level marker (which carries Play) while
/// the level is open, or the lock panel with its price and the best stars that open it.
/// </summary>
public sealed class LockerLevel : Behaviour
{
    /// <summary>True for the open-level marker, false for the lock panel.</summary>
    public bool unlocked;
    public TextMesh? unlockForText;
    public StarsInMenu? starsToUnlockNeeded;

    public static readonly List<Action<int, bool>> lockers = new();

    static readonly string[] PriceTexts = { " 10000", " 50000", "100000" };
    static readonly int[] StarsNeeded = { 0, 3, 5 };

    [NonSerialized] Action<int, bool>? onUpdate;

    static LockerLevel()
    {
        ProcessState.Register(() => lockers.Clear());
    }

    /// <summary>Tells every lock about endless level <paramref name="id"/>, open or not.</summary>
    public static void Raise(int id, bool open)
    {
        for (int i = lockers.Count - 1; i >= 0; i--)
            if (i < lockers.Count) lockers[i](id, open);
    }

    protected override void OnCreated()
    {
        onUpdate ??= OnUpdate;
        lockers.Add(onUpdate);
    }

    protected override void OnDestroyed()
    {
        if (onUpdate != null) lockers.Remove(onUpdate);
    }

    /// <summary><paramref name="locked"/> is true when the chosen level is open.</summary>
    public void OnUpdate(int id, bool locked)
    {
        bool show = unlocked ? locked : !locked;
        SceneObject.SetActive(show);
        if (show && !unlocked) SetUp();
    }

    /// <summary>Fills the lock panel for the current endless level.</summary>
    public void SetUp()
    {
        int level = LevelsManager.currentEndlessLevelId;
        bool known = level is >= 0 and < 3;
        if (unlockForText != null)
            unlockForText.Text = known ? PriceTexts[level] : UnlockLevel.Price(level).ToString(CultureInfo.InvariantCulture);
        starsToUnlockNeeded?.TurnOn(known ? StarsNeeded[level] : 0);
    }
}
