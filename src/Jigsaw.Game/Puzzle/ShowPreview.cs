using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle;

/// <summary>Opens and closes the preview window of the game screen. The window is shown and hidden only
/// through its alpha; its object stays active.</summary>
public sealed class ShowPreview : Component
{
    private bool _activeMenu;
    private float _alpha;

    public SizePreviewWindow? SizePrevWin;

    /// <summary>Sets the value of the game screen's toggle that mirrors the window, when there is one.</summary>
    public Action<bool>? toggler;

    public bool IsPreviewActive => _activeMenu;

    /// <summary>The window's alpha: 1 open, 0 closed.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            SizePrevWin?.ApplyAlpha(value);
        }
    }

    public void ChangeStatePreview()
    {
        if (_activeMenu)
        {
            toggler?.Invoke(false);
            Alpha = 0f;
        }
        else
        {
            Alpha = 1f;
            SizePrevWin?.TextureSet();
        }
        _activeMenu = !_activeMenu;
    }

    /// <summary>Closes an open window; a closed one stays closed.</summary>
    public void CloseButtonPreview()
    {
        if (_activeMenu)
            ChangeStatePreview();
    }
}
