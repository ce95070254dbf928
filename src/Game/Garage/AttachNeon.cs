namespace FourLanes.Game.Garage;

/// <summary>
/// The neon underglow of the shared catalogue: a glowing plane that lies flat under the car
/// whatever it does, turning only with its heading and spreading as it leaves the ground. Neon 0
/// shows nothing.
/// </summary>
public sealed class AttachNeon : Behaviour
{
    public SceneObject? neon;
    public float neonScale = 5f;
    public float neonY;
    public SceneObject[] objectsToPaint = Array.Empty<SceneObject>();
    public int carIndex;
    Vector3 _neonLocalPosition;
    int materialId;

    public int MaterialId => materialId;

    public const float MenuNeonY = -0.03f, MenuShadowY = -0.04f, RunNeonY = 0.05f, RunShadowY = 0.04f;

    protected override void OnCreated()
    {
        if (neon != null) _neonLocalPosition = neon.Transform.LocalPosition;
    }

    protected override void OnEnabled()
    {
        bool menu = LevelsManager.IsInMainMenu;
        neonY = menu ? MenuNeonY : RunNeonY;
        var shadow = GetComponent<AttachShadow>();
        if (shadow != null) shadow.shadowY = menu ? MenuShadowY : RunShadowY;
    }

    protected override void OnLateFrame()
    {
        if (neon == null || !neon.ActiveSelf) return;
        FlatPlanes.Lay(Transform, neon.Transform, new Vector3(_neonLocalPosition.X, neonY, _neonLocalPosition.Z), null, neonScale);
    }

    static List<Neon>? Neons => NeonsContainer.instance?.Neons;

    static int Count => Neons?.Count ?? 0;

    /// <summary>Shows neon <paramref name="_materialId"/>, or none for an index outside the list.</summary>
    public int setFromIndex(int _materialId)
    {
        materialId = ItemIndex.OrFirst(_materialId, Count);
        updateMaterial();
        return materialId;
    }

    /// <summary>The next neon, wrapping; <paramref name="times"/> is ignored.</summary>
    public int setNext(int times) => Step(1);

    public int setLoop() => Step(1);

    /// <summary>The previous neon, wrapping.</summary>
    public int setPrevious() => Step(-1);

    /// <summary>Steps back to the nearest owned neon (neon 0 always is).</summary>
    public int setValid()
    {
        var neons = Neons;
        if (neons == null) return materialId;
        if (materialId >= neons.Count) materialId = neons.Count - 1;
        while (materialId > 0 && !neons[materialId].posession) materialId--;
        updateMaterial();
        return materialId;
    }

    int Step(int by)
    {
        materialId = Count == 0 ? 0 : ItemIndex.Wrap(materialId + by, Count);
        updateMaterial();
        return materialId;
    }

    /// <summary>Lights the plane in the neon shown, or hides it for neon 0.</summary>
    public void updateMaterial()
    {
        var neons = Neons;
        var material = neons != null && materialId > 0 && materialId < neons.Count ? neons[materialId].material : null;
        if (neon != null) neon.SetActive(material != null);
        if (material == null) return;
        for (int i = 0; i < objectsToPaint.Length; i++)
        {
            var renderer = objectsToPaint[i] == null ? null : objectsToPaint[i].GetComponent<MeshRenderer>();
            if (renderer != null) renderer.SharedMaterial = material;
        }
        if (neon != null)
            FlatPlanes.Lay(Transform, neon.Transform, new Vector3(_neonLocalPosition.X, neonY, _neonLocalPosition.Z), null, neonScale);
    }
}
