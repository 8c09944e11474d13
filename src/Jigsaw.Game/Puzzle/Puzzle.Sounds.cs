/*
 * Implements the partial sound hook that the finish test, the magnet and the public play methods
 * call, routing each GameSound value to its static MusicPlayer method.
 */
using Jigsaw.Game.Media;

namespace Jigsaw.Game.Puzzle;

/// <summary>The board's sounds come from the music player (each does nothing without one).</summary>
public partial class Puzzle
{
    partial void OnPlaySound(GameSound sound)
    {
        // With no default case, a value added to GameSound stays silent, without any error, until
        // it gets a case here.
        switch (sound)
        {
            case GameSound.Group:
                MusicPlayer.PlayPuzzleGroupSound();
                break;
            case GameSound.Congratulations:
                MusicPlayer.PlayCongratulationsSound();
                break;
            case GameSound.Magnet:
                MusicPlayer.PlayMagnetSound();
                break;
            case GameSound.PutToField:
                MusicPlayer.PlayPuzzlePutToFieldSound();
                break;
        }
    }
}
