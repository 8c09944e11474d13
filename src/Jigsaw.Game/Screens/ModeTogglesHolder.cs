using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Screens;

/// <summary>The selector's difficulty toggles, one radio group. A chosen size is reported to the rotation pair
/// (which picks the rotation that size was played with), then the selector's labels are filled.</summary>
public sealed class ModeTogglesHolder : Component
{
    public ModeToggleBehavior[] diffcultyToggles = Array.Empty<ModeToggleBehavior>();
    public bool isPackagesBuilded;

    private Action? _setLabelReward;
    private Routine? _reporting;

    static ModeTogglesHolder()
    {
        GameRuntime.RegisterReset(() => DifficultyInfoUpdater = null);
    }

    /// <summary>Raised with the chosen mode once a size was chosen.</summary>
    public static event Action<int>? DifficultyInfoUpdater;

    /// <param name="setLabelReward">Fills the labels of the selector this holder belongs to.</param>
    public void Init(Action setLabelReward)
    {
        _setLabelReward = setLabelReward;
        RotationToggle.UpdateActiveDifficulty += UpdateColorActiveDifficulty;
        foreach (var toggle in diffcultyToggles)
        {
            toggle.Init(this);
            toggle.toggle.Set(toggle.Difficulty == GameState.GetDefaultDifficulty(), notify: false);
        }
    }

    /// <summary>The toggle of the current mode on, and the piece counts written again.</summary>
    public void UpdateMode()
    {
        foreach (var toggle in diffcultyToggles)
        {
            toggle.UpdateLabels();
            if (toggle.mode != GameState.Mode)
                continue;
            // Already on from before: the report the toolkit would give a newly live toggle comes from here.
            toggle.toggle.Set(true, notify: false);
            toggle.ReportMode();
        }
    }

    public void UpdateStateSaves()
    {
        foreach (var toggle in diffcultyToggles)
            toggle.SetProgress();
    }

    public void UpdateColorActiveDifficulty()
    {
        foreach (var toggle in diffcultyToggles)
            toggle.UpdateActiveState();
    }

    /// <summary>A size was chosen: once the selector is up, the rotation pair hears of it first, then the
    /// labels are filled.</summary>
    public void UpdateDifficultyForToggles(ModeToggleBehavior chosen)
    {
        if (_reporting != null)
            StopCoroutine(_reporting);
        _reporting = StartCoroutine(Report(chosen));
    }

    public void Dispose()
    {
        RotationToggle.ClearUpdateActiveDifficulty();
        if (_reporting != null)
            StopCoroutine(_reporting);
        _reporting = null;
        _setLabelReward = null;
    }

    private IEnumerator Report(ModeToggleBehavior chosen)
    {
        while (DifficultyInfoUpdater == null && !isPackagesBuilded)
            yield return WaitForFixedUpdate.Instance;
        DifficultyInfoUpdater?.Invoke(GameState.Mode);
        _setLabelReward?.Invoke();
        chosen.UpdateActiveState();
        _reporting = null;
    }
}
