namespace Jigsaw.Game;

/// <summary>Marks the game assembly; the game's types live in the folders beside this file.</summary>
public static class GameAssembly
{
}
