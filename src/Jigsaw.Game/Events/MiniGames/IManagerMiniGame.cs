namespace Jigsaw.Game.Events.MiniGames;

/// <summary>The host that receives a mini game's result.</summary>
public interface IManagerMiniGame
{
    void Finished(int score);
}
