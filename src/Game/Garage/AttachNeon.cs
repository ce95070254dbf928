namespace FourLanes.Game.Garage;

/// <summary>The neon underglow. Only the call of the run exists yet; the neon catalogue arrives with the garage.</summary>
public sealed class AttachNeon : Behaviour
{
    public SceneObject? neon;
    public float neonScale = 5f;
    public float neonY;
    public int carIndex;
    int materialId;

    public int MaterialId => materialId;

    public void setFromIndex(int index) => materialId = index;
}
