namespace Jigsaw.Game.Puzzle;

/// <summary>Turns a difficulty mode into a board size.</summary>
public interface IDifficultyProvider
{
    GameFieldSize GetGameFieldSize(int mode);
}
