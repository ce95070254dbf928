namespace FourLanes.Game.Garage;

/// <summary>
/// Shows the chosen front and rear spoilers (index 0 is the bare look) and keeps their ownership.
/// Every set operation hides the other spoilers of its kind, so the index kept and the spoiler
/// shown always agree.
/// </summary>
public sealed class AttachSpoiler : Behaviour
{
    public SceneObject[] rearSpoilers = Array.Empty<SceneObject>();
    public SceneObject[] frontSpoilers = Array.Empty<SceneObject>();
    public int rearSpoiler;
    public int frontSpoiler;
    public int diffuser;

    // A set operation before the first frame (the run fitting the stored choice) wins over the
    // last bought spoiler that load() would otherwise show.
    bool chosen;

    public static string PossessionKey(int prefabId, itemTypes kind, int index) => "SpoilerPossesion" + prefabId + " " + kind + " " + index;

    public static string ActiveKey(int prefabId, itemTypes kind) => "SpoilerActive" + prefabId + " " + kind;

    int OwnPrefabId => GetComponent<Parametrs>()?.prefabId ?? 0;

    protected override void OnFirstFrame() => load();

    /// <summary>Reads the ownership of every spoiler of the car; spoilers 0 are always owned.</summary>
    public void load()
    {
        int prefabId = OwnPrefabId;
        Read(frontSpoilers, prefabId, itemTypes.FrontSpoiler);
        Read(rearSpoilers, prefabId, itemTypes.RearSpoiler);
        if (chosen) return;
        frontSpoiler = Show(frontSpoilers, Prefs.GetInt(ActiveKey(prefabId, itemTypes.FrontSpoiler), 0));
        rearSpoiler = Show(rearSpoilers, Prefs.GetInt(ActiveKey(prefabId, itemTypes.RearSpoiler), 0));
    }

    static void Read(SceneObject[] spoilers, int prefabId, itemTypes kind)
    {
        for (int i = 0; i < spoilers.Length; i++)
        {
            var item = Item(spoilers, i);
            if (item != null) item.possesion = i == 0 || Prefs.GetInt(PossessionKey(prefabId, kind, i), 0) == 1;
        }
    }

    /// <summary>
    /// Spoiler <paramref name="i"/> of <paramref name="type"/> is bought (the caller takes the
    /// price), under the car selected in the catalogue; any other type only counts for "G3".
    /// </summary>
    public void buyAndSave(itemTypes type, int i)
    {
        if (type == itemTypes.RearSpoiler || type == itemTypes.FrontSpoiler)
        {
            var spoilers = type == itemTypes.RearSpoiler ? rearSpoilers : frontSpoilers;
            var item = Item(spoilers, i);
            if (item == null)
            {
                Log.Warning("No " + type + " " + i);
                return;
            }
            int prefabId = CarPrefabsContainer.instance is { Count: > 0 } cars ? cars.prefabId : OwnPrefabId;
            item.possesion = true;
            Prefs.SetInt(PossessionKey(prefabId, type, i), 1);
            Prefs.SetInt(ActiveKey(prefabId, type), type == itemTypes.RearSpoiler ? rearSpoiler : frontSpoiler);
        }
        Achievements.checkAndSet(GarageAchievements.PimpMyCar);
    }

    public int setNextRearSpoiler() => setFromIndexRear(rearSpoiler + 1);

    public int setNextFrontSpoiler() => setFromIndexFront(frontSpoiler + 1);

    public int setFromIndexFrontSpoiler(int index)
    {
        setFromIndexFront(index);
        return 0;
    }

    public int setFromIndexRearSpoiler(int index)
    {
        setFromIndexRear(index);
        return 0;
    }

    int setFromIndexFront(int index)
    {
        chosen = true;
        return frontSpoiler = Show(frontSpoilers, index);
    }

    int setFromIndexRear(int index)
    {
        chosen = true;
        return rearSpoiler = Show(rearSpoilers, index);
    }

    public int setValidFront() => setFromIndexFront(OwnedAtOrBelow(frontSpoilers, frontSpoiler));

    public int setValidRear() => setFromIndexRear(OwnedAtOrBelow(rearSpoilers, rearSpoiler));

    public string nameRearSpoiler() => Item(rearSpoilers, rearSpoiler)?.name ?? "";

    public string nameFrontSpoiler() => Item(frontSpoilers, frontSpoiler)?.name ?? "";

    /// <summary>The garage record of a spoiler; null outside the list.</summary>
    public itemsParamters? FrontItem(int i) => Item(frontSpoilers, i);

    public itemsParamters? RearItem(int i) => Item(rearSpoilers, i);

    static itemsParamters? Item(SceneObject[] spoilers, int i) =>
        i >= 0 && i < spoilers.Length && spoilers[i] != null ? spoilers[i].GetComponent<itemsParamters>() : null;

    static int OwnedAtOrBelow(SceneObject[] spoilers, int index)
    {
        while (index > 0 && !(Item(spoilers, index)?.possesion ?? false)) index--;
        return Math.Max(index, 0);
    }

    static int Show(SceneObject[] spoilers, int index)
    {
        if (spoilers.Length == 0) return 0;
        int chosen = ItemIndex.Wrap(index, spoilers.Length);
        for (int i = 0; i < spoilers.Length; i++)
            if (spoilers[i] != null) spoilers[i].SetActive(i == chosen);
        return chosen;
    }
}
