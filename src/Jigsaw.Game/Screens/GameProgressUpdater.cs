using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Screens;

/// <summary>The toolbar's progress read-out: the bar follows each saved progress; without a bar the object goes.</summary>
public sealed class GameProgressUpdater : Component
{
    public UIProgressBar? _progressBar;

    protected override void Awake()
    {
        _progressBar ??= GameObject.GetComponentInChildren<UIProgressBar>(includeInactive: true);
        if (_progressBar == null)
            GameObject.SetActive(false);
    }

    protected override void OnEnable() => SaveGameManager.OnGameProgressUpdated += OnProgress;

    protected override void OnDisable() => SaveGameManager.OnGameProgressUpdated -= OnProgress;

    private void OnProgress(float progress)
    {
        if (_progressBar != null)
            _progressBar.Value = progress;
    }
}
