using System.Numerics;

namespace Jigsaw.Game.Events.MiniGames;

/// <summary>A mini game as its host on the mini-game screen sees it.</summary>
public interface IMiniGame
{
    void Init(Vector2 resolution, IManagerMiniGame manager);

    void Init(int numberGameParametrs, Vector2 resolution, IManagerMiniGame manager);

    void StartGame();
}
