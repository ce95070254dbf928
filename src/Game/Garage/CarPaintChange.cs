namespace FourLanes.Game.Garage;

/// <summary>Fits a paint to the car. Only the calls of the run exist yet; the paint catalogue arrives with the garage.</summary>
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

    public void setFromIndex(int index) => materialId = index;
    public void TurnOnWidmo() { }
    public void TurnOfWidmo() { }
}
