/*
 * A closed set of three modes; LevelsManager.currentLevel matches their name strings, so renaming
 * one here sends it to the endless list.
 */
namespace FourLanes.Game.State;

/// <summary>A game mode by name.</summary>
public sealed class LevelMode
{
    public string name;

    LevelMode(string name) => this.name = name;

    public static readonly LevelMode Endless = new("endless");
    public static readonly LevelMode Career = new("career");
    public static readonly LevelMode Multiplayer = new("multiplayer");

    public override string ToString() => name;
}
