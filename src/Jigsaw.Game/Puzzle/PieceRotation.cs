using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The rotation of one piece. In a game with rotation every piece starts at a random quarter turn and a tap on
/// a board piece turns it and its group a quarter turn clockwise around it; every operation that changes a
/// rotation does nothing while rotation is off, so then every piece stays at <c>NORMAL</c>. A piece at rotation r
/// is drawn turned r degrees clockwise (its object turned by −r).
/// </summary>
public sealed class PieceRotation : Component
{
    public bool IsRotating;
    private RotationDirection _currentRotation = RotationDirection.NORMAL;
    public float rotationSpeed = 0.1f;
    private PieceTween? tween;
    private float _tweenFrom, _tweenTo;
    private PuzzlePiece? _puzzlePiece;
    private PuzzlePieceSprite? _sprite;

    /// <summary>The setting "is_rotation_enabled": whether the game being played uses rotation.</summary>
    public static bool IsRotationEnabled
    {
        get => SettingsManager.GetBoolean(SettingsManager.IsRotationEnabled, false);
        set => SettingsManager.SetBoolean(SettingsManager.IsRotationEnabled, value);
    }

    public RotationDirection CurrentRotation => _currentRotation;

    public int CurrentRotationInDegrees => (int)_currentRotation;

    public bool IsRightRotation => _currentRotation == RotationDirection.NORMAL;

    public PiecesGroup? Group => _puzzlePiece?.getGroup();

    /// <summary>A saved or given number of degrees as a rotation; anything but a quarter turn (a damaged save)
    /// counts as <c>NORMAL</c>.</summary>
    public static RotationDirection FromDegrees(int degrees)
    {
        int r = ((degrees % 360) + 360) % 360;
        return r % 90 == 0 ? (RotationDirection)r : RotationDirection.NORMAL;
    }

    public void Init(PuzzlePiece piece, PuzzlePieceSprite sprite)
    {
        _puzzlePiece = piece;
        _sprite = sprite;
    }

    /// <summary>A tap (a press and release that was no drag) of the piece.</summary>
    public void OnClick()
    {
        var piece = _puzzlePiece;
        var puzzle = Puzzle.Instance;
        if (!IsRotationEnabled || piece == null || puzzle == null)
            return;
        if (!piece.IsDragEnabled || !piece.onField || IsRotating || puzzle.isMagnetUseOnAnyPiece)
            return;
        RotatePiece();
    }

    /// <summary>One quarter turn clockwise of the piece and its group around it.</summary>
    public void RotatePiece()
    {
        var piece = _puzzlePiece;
        if (piece == null)
            return;
        _currentRotation = _currentRotation.Next();
        piece.getGroup().RotateGroup(piece);
        _sprite?.UpdateShadow();
        PlayRotationTween();
    }

    /// <summary>Turns the object over <see cref="rotationSpeed"/> seconds to its rotation; the group is released
    /// when the turn ends.</summary>
    public void PlayRotationTween()
    {
        IsRotating = true;
        tween ??= PieceTween.AddTo(GameObject, rotationSpeed, ApplyTween);
        tween.Duration = rotationSpeed;
        _tweenFrom = Transform.LocalRotation;
        // The shortest way round, as a rotation is interpolated.
        float target = -(int)_currentRotation;
        float delta = ((target - _tweenFrom) % 360f + 540f) % 360f - 180f;
        _tweenTo = _tweenFrom + delta;
        tween.SetOnFinished(OnRotationFinished);
        tween.Factor = 0f;
        tween.PlayForward();
    }

    /// <summary>Ends a running turn at once, as its end would.</summary>
    internal void FinishTurn() => tween?.Finish();

    private void ApplyTween(float t) => Transform.LocalRotation = _tweenFrom + (_tweenTo - _tweenFrom) * t;

    private void OnRotationFinished()
    {
        Transform.LocalRotation = -(int)_currentRotation;
        _puzzlePiece?.getGroup().ReleaseRotatingGroup();
        IsRotating = false;
    }

    /// <summary>A restored or magnet rotation: the object turns by a further −r (a fresh piece is unturned).</summary>
    public void RotateBySaveGame(RotationDirection r)
    {
        if (!IsRotationEnabled)
            return;
        _currentRotation = r;
        if (r == RotationDirection.NORMAL)
            return;
        Transform.LocalRotation -= (int)r;
        _sprite?.UpdateShadow();
    }

    public void RotateRandom()
    {
        if (IsRotationEnabled)
            RotateBySaveGame(_currentRotation.GetRandomRotationDirection());
    }

    public void RotateToNormal()
    {
        if (!IsRotationEnabled)
            return;
        _currentRotation = RotationDirection.NORMAL;
        Transform.LocalRotation = 0f;
        _sprite?.UpdateShadow();
    }

    /// <summary>The group's rotation value, without turning the object (it turned as a child of the tapped piece).</summary>
    public void RotateByGroup(RotationDirection r)
    {
        if (!IsRotationEnabled)
            return;
        _currentRotation = r;
        _sprite?.UpdateShadow();
    }

    public void Dispose()
    {
        tween?.ClearOnFinished();
        _puzzlePiece = null;
        _sprite = null;
    }
}
