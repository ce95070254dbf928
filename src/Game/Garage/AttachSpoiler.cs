namespace FourLanes.Game.Garage;

/// <summary>Shows the chosen front and rear spoilers; index 0 is the bare look.</summary>
public sealed class AttachSpoiler : Behaviour
{
    public SceneObject[] rearSpoilers = Array.Empty<SceneObject>();
    public SceneObject[] frontSpoilers = Array.Empty<SceneObject>();
    public int rearSpoiler;
    public int frontSpoiler;
    public int diffuser;

    public int setFromIndexFrontSpoiler(int index)
    {
        frontSpoiler = Show(frontSpoilers, index);
        return 0;
    }

    public int setFromIndexRearSpoiler(int index)
    {
        rearSpoiler = Show(rearSpoilers, index);
        return 0;
    }

    static int Show(SceneObject[] spoilers, int index)
    {
        if (spoilers.Length == 0) return 0;
        int chosen = ((index % spoilers.Length) + spoilers.Length) % spoilers.Length;
        for (int i = 0; i < spoilers.Length; i++)
            if (spoilers[i] != null) spoilers[i].SetActive(i == chosen);
        return chosen;
    }
}
