namespace FourLanes.Game.State;

/// <summary>A named developer define with its switch; tooling only.</summary>
[Serializable]
public sealed class DefineAndBoolPair
{
    public string name = "";
    public bool defined;
}
