namespace FourLanes.Game.Ui;

/// <summary>
/// Shapes a 4 × 4 vertex grid (rows of four, row 0 towards +z, column 0 towards +x) into a
/// button whose rounded corners keep their size however the object is scaled: the inner rows and
/// columns move to a third of <see cref="roundCornerSize"/> from the edges, in world units, so the
/// corners of a nine-slice texture stay round. The mesh is copied first, so buttons sharing a
/// source mesh never change each other. While playing, the second texture ("_MainTex2") scrolls.
/// </summary>
public sealed class MakeButtonMesh : Behaviour
{
    public const string SecondTexture = "_MainTex2";
    const int Side = 4;

    public float roundCornerSize;

    [NonSerialized] float height, width, cornerWidth, cornerHeight;
    [NonSerialized] bool initiated;
    [NonSerialized] MeshRenderer? meshRenderer;
    [NonSerialized] Material? material;

    /// <summary>Whether the mesh has its button shape yet.</summary>
    public bool Initiated => initiated;

    protected override void OnFirstFrame() => Build();

    protected override void OnFrame()
    {
        if (!initiated) Build();
        if (material == null) return;
        float t = 0.5f * Clock.RealTime;
        material.SetTextureOffset(SecondTexture, new Vector2(t, t));
    }

    void Build()
    {
        meshRenderer ??= GetComponent<MeshRenderer>();
        var source = meshRenderer?.Mesh;
        if (meshRenderer == null || source == null || source.VertexCount != Side * Side) return;
        var mesh = source.Copy();
        meshRenderer.Mesh = mesh;
        material = meshRenderer.Material;

        var local = Transform.LocalScale;
        height = local.X;
        width = local.Z;
        cornerWidth = width != 0f ? roundCornerSize * 0.3333f / width : 0f;
        cornerHeight = height != 0f ? roundCornerSize * 0.3333f / height : 0f;
        var v = mesh.Vertices;
        var forward = Vector3.UnitZ;
        var right = Vector3.UnitX;
        for (int i = 0; i < Side; i++)
        {
            v[Side + i] = v[i] - forward * cornerWidth;
            v[2 * Side + i] = v[3 * Side + i] + forward * cornerWidth;
        }
        for (int row = 0; row < Side; row++)
        {
            int r = row * Side;
            v[r + 1] = v[r] - right * cornerHeight;
            v[r + 2] = v[r + 3] + right * cornerHeight;
        }
        mesh.MarkChanged();
        initiated = true;
    }
}
