namespace FourLanes.Game.Economy;

/// <summary>The HUD's special-item buttons.</summary>
public enum SpecialItemInGameplayType
{
    PHANTOM = 0,
    SHIELD = 1,
}
