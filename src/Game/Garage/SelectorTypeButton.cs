namespace FourLanes.Game.Garage;

/// <summary>Which way a selector arrow steps.</summary>
public enum SelectorTypeButton
{
    PREVIOUS_LOOP = 0,
    NEXT_LOOP = 1,
}
