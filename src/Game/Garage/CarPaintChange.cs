namespace FourLanes.Game.Garage;

/// <summary>
/// Fits one of the car's paints: the body, spoiler, chrome and carbon groups and the window each
/// take their material of the paint shown. The ghost look puts every group in the ghost material.
/// </summary>
public sealed class CarPaintChange : Behaviour
{
    public SceneObject[] objectsToPaint_main = Array.Empty<SceneObject>();
    public SceneObject[] objectsToPaint_spoilers = Array.Empty<SceneObject>();
    public SceneObject[] objectsToPaint_chrom = Array.Empty<SceneObject>();
    public SceneObject[] objectsToPaint_carbon = Array.Empty<SceneObject>();
    public SceneObject? window;
    public int carIndex;
    int materialId;

    public int MaterialId => materialId;

    protected override void OnCreated()
    {
        var parametrs = GetComponent<Parametrs>();
        if (parametrs != null) carIndex = parametrs.menuId;
    }

    List<Carpaint>? Paints => CarpaintsContainers.instance?.PaintsOf(carIndex);

    int PaintCount => Paints?.Count ?? 0;

    /// <summary>Shows paint <paramref name="_materialId"/>, or the factory paint for an index outside the car's list.</summary>
    public int setFromIndex(int _materialId)
    {
        materialId = ItemIndex.OrFirst(_materialId, PaintCount);
        updateMaterial();
        return materialId;
    }

    public int setLoop() => Step(1);

    /// <summary>The next paint, wrapping; <paramref name="times"/> is not used.</summary>
    public int setNext(int times) => Step(1);

    public int setPreviousLoop() => Step(-1);

    /// <summary>The previous paint, stopping at the factory paint.</summary>
    public int setPrevious()
    {
        materialId = Math.Max(0, materialId - 1);
        updateMaterial();
        return materialId;
    }

    /// <summary>Steps back from the paint shown to the nearest owned one (paint 0 always is).</summary>
    public int setValid()
    {
        var paints = Paints;
        if (paints == null) return materialId;
        if (materialId >= paints.Count) materialId = paints.Count - 1;
        while (materialId > 0 && !paints[materialId].posession) materialId--;
        updateMaterial();
        return materialId;
    }

    int Step(int by)
    {
        materialId = PaintCount == 0 ? 0 : ItemIndex.Wrap(materialId + by, PaintCount);
        updateMaterial();
        return materialId;
    }

    /// <summary>Applies the paint shown to the four groups and the window.</summary>
    public void updateMaterial()
    {
        var container = CarpaintsContainers.instance;
        var paints = Paints;
        if (container == null || paints == null || materialId >= paints.Count) return;
        var paint = paints[materialId];
        Paint(objectsToPaint_main, paint.material);
        Paint(objectsToPaint_spoilers, paint.spoilers);
        Paint(objectsToPaint_chrom, paint.chrom);
        Paint(objectsToPaint_carbon, paint.carbon);
        Paint(window, container.window);
    }

    public void TurnOnWidmo()
    {
        var widmo = CarpaintsContainers.instance?.widmo;
        if (widmo == null) return;
        Paint(objectsToPaint_main, widmo);
        Paint(objectsToPaint_spoilers, widmo);
        Paint(objectsToPaint_chrom, widmo);
        Paint(objectsToPaint_carbon, widmo);
        Paint(window, widmo);
    }

    public void TurnOfWidmo() => updateMaterial();

    static void Paint(SceneObject[] group, Material? material)
    {
        for (int i = 0; i < group.Length; i++) Paint(group[i], material);
    }

    static void Paint(SceneObject? obj, Material? material)
    {
        if (obj == null || material == null) return;
        var renderer = obj.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.SharedMaterial = material;
    }
}
