namespace FourLanes.Game.Platform;

/// <summary>What the ads service says a finished rewarded video is worth; the game pays its own fixed reward whatever it says.</summary>
public readonly record struct AdReward(double Amount, string Type);
