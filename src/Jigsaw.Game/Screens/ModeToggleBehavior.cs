using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Screens;

/// <summary>One size of the selector: its piece count, a marker for the rotation choice, and two fills with
/// the saved progress of this size without and with rotation.</summary>
public sealed class ModeToggleBehavior : Component
{
    /// <summary>A started game always shows at least this sliver.</summary>
    public const float MinimalProgressFill = 0.05f;

    public int mode;
    public ModeTogglesHolder togglesHolder = null!;
    public UIToggle toggle = null!;
    public UILabel label = null!;
    public GameObject activeRotationOn = null!;
    public GameObject activeRotationOff = null!;
    public UISprite progressGameRotationOff = null!;
    public UISprite progressGameRotationOn = null!;

    public int Difficulty => GameState._GetNumbersPiecesCount(mode);

    /// <summary>The fill for a saved game's progress: none without a save, else at least a sliver.</summary>
    public static float FillFor(SaveGameInfo? save) => save == null ? 0f : MathF.Max(save.progress, MinimalProgressFill);

    public void Init(ModeTogglesHolder holder)
    {
        togglesHolder = holder;
        SetProgress();
        UpdateActiveState();
        toggle.OnChange.Clear();
        toggle.OnChange.Add(ReportMode);
        UpdateLabels();
    }

    public void SetProgress()
    {
        if (Content.Content.LastUsed is not { } picture)
            return;
        progressGameRotationOff.FillAmount = FillFor(SavedGamesLoader.Find(picture, mode, false));
        progressGameRotationOn.FillAmount = FillFor(SavedGamesLoader.Find(picture, mode, true));
    }

    public void UpdateActiveState()
    {
        bool rotation = GameState.GetRotation();
        activeRotationOn.SetActive(rotation);
        activeRotationOff.SetActive(!rotation);
    }

    public void UpdateLabels() => label.Text = Difficulty.ToString(CultureInfo.InvariantCulture);

    public void ReportMode()
    {
        if (!toggle.Value)
            return;
        GameState.Mode = mode;
        togglesHolder.UpdateDifficultyForToggles(this);
    }
}
