namespace FourLanes.Game.Rewards;

/// <summary>The secret-items carousel: one item shown at a time, and the one shown is the one switched on.</summary>
public sealed class SecretItemList : Behaviour
{
    /// <summary>The three items, at the index of their type.</summary>
    public SecretItem?[] secretItems = new SecretItem?[3];
    /// <summary>The item shown.</summary>
    public static int id;

    protected override void OnEnabled()
    {
        Init();
        UpdatePanel();
    }

    /// <summary>
    /// Opens on the item switched on, keeping only one on; else on the first item found (which
    /// showing switches on); with nothing found, on the first item.
    /// </summary>
    public void Init()
    {
        if (GameSettings.phantomON == 1)
        {
            GameSettings.likeASirON = 0;
            GameSettings.toothON = 0;
            id = (int)SecretItemType.PHANTOM;
        }
        else if (GameSettings.toothON == 1)
        {
            GameSettings.likeASirON = 0;
            id = (int)SecretItemType.TOOTH;
        }
        else if (GameSettings.likeASirON == 1 || GameSettings.likeASir == 1) id = (int)SecretItemType.LIKE_A_SIR;
        else if (GameSettings.tooth == 1) id = (int)SecretItemType.TOOTH;
        else if (GameSettings.phantom == 1) id = (int)SecretItemType.PHANTOM;
        else id = (int)SecretItemType.LIKE_A_SIR;
    }

    public void UpdatePanel()
    {
        for (int k = 0; k < secretItems.Length; k++)
        {
            var item = secretItems[k];
            if (item == null) continue;
            item.SceneObject.SetActive(k == id);
            if (k == id) item.Set();
        }
    }

    public static void Next() => id = (id + 1) % 3;

    public static void Previous() => id = (id + 2) % 3;

    /// <summary>Switches on the item shown.</summary>
    public void Set()
    {
        if (id >= 0 && id < secretItems.Length) secretItems[id]?.Set();
    }
}
