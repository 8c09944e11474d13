using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Screens;

/// <summary>The selector's rotation pair (off, on). Each size chosen sets it to the rotation that size was
/// played with on this picture; a change of it refreshes the size markers and the labels.</summary>
public sealed class RotationToggle : Component
{
    public UIToggle disableRotationToggle = null!;
    public UIToggle enableRotationToggle = null!;
    public Picture? pic;
    public bool isInit;

    private int _difficulty;
    private Action? _setLabelReward;

    static RotationToggle()
    {
        GameRuntime.RegisterReset(() => UpdateActiveDifficulty = null);
    }

    /// <summary>Raised after the rotation choice changed.</summary>
    public static event Action? UpdateActiveDifficulty;

    public static void ClearUpdateActiveDifficulty() => UpdateActiveDifficulty = null;

    /// <summary>Binds the pair to the selector's picture and to the labels of its own selector.</summary>
    public void SetPicture(Picture picture, Action? setLabelReward = null)
    {
        pic = picture;
        _setLabelReward = setLabelReward;
        UpdateTogglesState();
        disableRotationToggle.OnChange.Clear();
        disableRotationToggle.OnChange.Add(OnDisableRotationState);
        enableRotationToggle.OnChange.Clear();
        enableRotationToggle.OnChange.Add(OnEnableRotationState);
        isInit = true;
    }

    /// <summary>Both toggles in one group, numbered after the picture; the selector's view scopes it.</summary>
    public void UpdateTogglesState()
    {
        int group = (pic?.ImageFileIndex ?? 0) + 2;
        disableRotationToggle.Group = group;
        enableRotationToggle.Group = group;
    }

    public void OnTogleRotationEnabled()
    {
        ModeTogglesHolder.DifficultyInfoUpdater -= UpdateDifficultyInfo;
        ModeTogglesHolder.DifficultyInfoUpdater += UpdateDifficultyInfo;
    }

    public void OnTogleRotationDisabled() => ModeTogglesHolder.DifficultyInfoUpdater -= UpdateDifficultyInfo;

    public void Dispose()
    {
        ModeTogglesHolder.DifficultyInfoUpdater -= UpdateDifficultyInfo;
        _setLabelReward = null;
    }

    public void UpdateDifficultyInfo(int mode)
    {
        _difficulty = mode;
        UpdateTogglesVisibility();
    }

    /// <summary>The rotation the picture was played with at this size (none: off).</summary>
    public void UpdateTogglesVisibility()
    {
        if (pic == null || !isInit)
            return;
        bool rotation = pic.GetRotationState(_difficulty);
        enableRotationToggle.Set(rotation, notify: false);
        disableRotationToggle.Set(!rotation, notify: false);
        GameState.SetRotation(rotation);
    }

    public void OnDisableRotationState() => Choose(disableRotationToggle, false);

    public void OnEnableRotationState() => Choose(enableRotationToggle, true);

    public void UpdateDifficulty() => UpdateActiveDifficulty?.Invoke();

    private void Choose(UIToggle own, bool rotation)
    {
        if (pic == null || !isInit || !own.Value)
            return;
        GameState.SetRotation(rotation);
        UpdateDifficulty();
        _setLabelReward?.Invoke();
    }
}
