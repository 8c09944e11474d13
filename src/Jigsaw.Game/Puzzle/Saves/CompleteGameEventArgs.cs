namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>The payload of the game-complete event: which picture, at which mode, in which rotation style.</summary>
public sealed class CompleteGameEventArgs : EventArgs
{
    public string alias = string.Empty;
    public int index;
    public int difficulty;
    public bool rotation;
}
