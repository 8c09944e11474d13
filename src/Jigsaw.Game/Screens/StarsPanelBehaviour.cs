using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Screens;

/// <summary>A carousel page's progress badge: a "completed" mark with the piece count of the hardest size
/// finished on the picture, and a "started" mark while an unfinished saved game of it exists.</summary>
public sealed class StarsPanelBehaviour : Component
{
    public UILabel labelCurrentMaxDifficulty = null!;
    public GameObject started = null!;
    public GameObject complited = null!;

    /// <summary>The piece count the completed mark shows.</summary>
    public string MaxDifficulty => labelCurrentMaxDifficulty ? labelCurrentMaxDifficulty.Text : "";

    public void SetVisualStateCurrentPicture(string alias, int index)
    {
        GameObject.SetActive(true);
        var progress = SavedGamesLoader.InfoAllCompletedGames?.GetProgress(alias, index);
        int best = progress == null ? PictureProgress.DefaultValue : Math.Max(progress.normalProgress, progress.rotationProgress);
        bool completed = best != PictureProgress.DefaultValue;
        complited.SetActive(completed);
        labelCurrentMaxDifficulty.Text = completed ? GameState._GetNumbersPiecesCount(best).ToString(CultureInfo.InvariantCulture) : "";
        started.SetActive(SavedGamesLoader.ListSaves.Any(s => s.packageAlias == alias && s.index == index && !s.completed && s.progress < 1f));
    }

    /// <summary>A locked picture shows neither mark.</summary>
    public void Disable()
    {
        started.SetActive(false);
        complited.SetActive(false);
    }

    /// <summary>Both marks and the badge back, ready for the page's next picture.</summary>
    public void Dispose()
    {
        started.SetActive(true);
        complited.SetActive(true);
        GameObject.SetActive(true);
    }
}
