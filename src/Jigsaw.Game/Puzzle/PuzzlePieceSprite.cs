using System.Globalization;
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The picture of a piece: its record in the segment atlas, drawn over the piece's cell and a quarter cell into
/// every neighbouring cell inside the board (the margins of the cut texture), with a shadow copy under it and a
/// brightness flash. The sprite is a child of the piece object and turns with it.
/// </summary>
public sealed class PuzzlePieceSprite : RectangleObject
{
    public const float Overlap = 0.25f;
    private static readonly Color ShadowColor = new(0f, 0f, 0f, 128f / 255f);
    private static readonly PieceTweenCurve FlashCurve = new((0f, 0f), (0.4f, 0.2f), (0.8f, 0f));

    private SpriteAtlas? _atlas;
    private SpriteAtlas? _atlasChange;
    public PieceTween TweenFlashingPuzzles;
    private SpriteRenderer? _sprite;
    private SpriteRenderer? _shadow;
    public Func<float>? GetPieceWidth;
    public Func<RotationDirection>? GetPieceRotation;
    public float shadowDisplacement = 4f;
    private Vector2 _anchorMin, _anchorMax;
    private float _pieceAlpha = 1f;
    private float _pressAlpha = 1f;

    public PuzzlePieceSprite(int id, Transform parent, Puzzle puzzle)
        : base(id, parent)
    {
        shadowDisplacement = 4f;
        int segment = TextureWizard.GetSegmentIndex(id);
        _atlas = puzzle.GetAtlas(segment);
        _atlasChange = puzzle.GetAtlasForFlash(segment);
        textureMe(id);
        CreateSpriteInAtlas(id);
        InitSprite(id);
        TweenFlashingPuzzles = PieceTween.AddTo(_go, 0.8f, v =>
        {
            if (_sprite != null)
                _sprite.Brightness = v;
        }, FlashCurve);
        TweenFlashingPuzzles.AddOnFinished(_returnAtlas);
    }

    /// <summary>The record name of a piece in both atlases of its segment.</summary>
    public static string SpriteName(int id) => "piece" + id.ToString(CultureInfo.InvariantCulture);

    public override string getNamePrefix() => "sprite_";

    public SpriteRenderer? Sprite => _sprite;

    public SpriteRenderer? Shadow => _shadow;

    /// <summary>The atlas the sprite draws from now: the flash atlas while the flash plays.</summary>
    public SpriteAtlas? CurrentAtlas { get; private set; }

    public bool ShadowEnabled => _shadow is { Enabled: true };

    /// <summary>The sprite's lower-left and upper-right corners as fractions of the piece's rectangle.</summary>
    public (Vector2 Min, Vector2 Max) Anchors => (_anchorMin, _anchorMax);

    /// <summary>Shadow below the picture, picture below the piece's own level.</summary>
    public int Depth
    {
        set
        {
            if (_sprite != null)
                _sprite.Depth = value;
            if (_shadow != null)
                _shadow.Depth = value - 1;
        }
    }

    public void InitDelegates(Func<float> width, Func<RotationDirection> rotation)
    {
        GetPieceWidth = width;
        GetPieceRotation = rotation;
    }

    /// <summary>Anchors with the overlap: about a quarter cell into each neighbour that exists.</summary>
    private void textureMe(int id)
    {
        int x = PuzzleGrid.indexToX(id), y = PuzzleGrid.indexToY(id);
        float overlap = CutOverlap;
        _anchorMin = new Vector2(x > 0 ? -overlap : 0f, y > 0 ? -overlap : 0f);
        _anchorMax = new Vector2(x < PuzzleGrid.X - 1 ? 1f + overlap : 1f, y < PuzzleGrid.Y - 1 ? 1f + overlap : 1f);
    }

    /// <summary>The cut's margin as a share of its cell: a quarter, truncated to whole pixels (a cell of 50 pixels
    /// has margins of 12). Anchoring by that exact share puts the cell's pixels of the texture exactly on the
    /// cell, so neighbouring pieces meet without a shift of the picture between them.</summary>
    private static float CutOverlap =>
        TextureWizard.helper is { pieceSize: > 0 } helper ? helper.ExtraSize / (float)helper.pieceSize : Overlap;

    /// <summary>One record per piece, added to the atlas pair of its segment (they share their records).</summary>
    private void CreateSpriteInAtlas(int id)
    {
        if (_atlas?.Texture is not { } page || TextureWizard.helper is not { } helper)
            return;
        var rect = helper.GetSpriteRect(id);
        // The cutter measures from the top-left, y down; the engine's sprites from the bottom-left.
        int x = (int)rect.X, w = (int)rect.Width, h = (int)rect.Height;
        int y = page.Height - (int)rect.Y - h;
        _atlas.Add(SpriteName(id), new PixelRect(x, y, w, h));
    }

    private void InitSprite(int id)
    {
        _sprite = _go.AddComponent<SpriteRenderer>();
        CurrentAtlas = _atlas;
        _sprite.Sprite = _atlas?.Get(SpriteName(id));
        _sprite.Depth = 5;
        var shadowObject = _go.CreateChild(getName());
        _shadow = shadowObject.AddComponent<SpriteRenderer>();
        _shadow.Sprite = _sprite.Sprite;
        _shadow.Depth = 4;
        ApplyColors();
        UpdateSpriteAnchors();
    }

    /// <summary>Re-fits the picture to the piece's current edge, then places the shadow.</summary>
    public void UpdateSpriteAnchors()
    {
        if (_sprite == null || _shadow == null)
            return;
        float edge = GetPieceWidth?.Invoke() ?? 0;
        var span = (_anchorMax - _anchorMin) * edge;
        var centre = ((_anchorMin + _anchorMax) / 2f - new Vector2(0.5f)) * edge;
        _go.Transform.LocalPosition = new Vector3(centre, 0f);
        _sprite.Size = span;
        _shadow.Size = span;
        UpdateShadow();
    }

    /// <summary>d = the shadow's offset in UI units: 4 in the tray, shrinking with the piece's edge.</summary>
    public int GetShadowSize() => (int)((GetPieceWidth?.Invoke() ?? 0) / PuzzleElement.presetPieceSizeWhenOnScroller * shadowDisplacement);

    /// <summary>Keeps the shadow d units right of and below the picture on the screen, whatever the rotation.</summary>
    public void UpdateShadow()
    {
        if (_shadow == null)
            return;
        int d = GetShadowSize();
        var v = (GetPieceRotation?.Invoke() ?? RotationDirection.NORMAL).GetDirectionVector();
        _shadow.Transform.LocalPosition = new Vector3(d * v.Left, d * v.Bottom, 0f);
    }

    public void RotatePiece() => UpdateShadow();

    public void OnShadow() => SetShadowEnabled(true);

    public void OffShadow() => SetShadowEnabled(false);

    private void SetShadowEnabled(bool enabled)
    {
        if (_shadow != null)
            _shadow.Enabled = enabled;
    }

    /// <summary>The piece's own alpha (restore fade-in), multiplied into picture and shadow.</summary>
    public void SetPieceAlpha(float alpha)
    {
        _pieceAlpha = alpha;
        ApplyColors();
    }

    /// <summary>The press feedback's alpha (1 to 0.4), multiplied in the same way.</summary>
    public void SetPressAlpha(float alpha)
    {
        _pressAlpha = alpha;
        ApplyColors();
    }

    private void ApplyColors()
    {
        float a = _pieceAlpha * _pressAlpha;
        if (_sprite != null)
            _sprite.Color = new Color(1f, 1f, 1f, a);
        if (_shadow != null)
            _shadow.Color = ShadowColor with { A = ShadowColor.A * a };
    }

    /// <summary>Draws the piece through the flash atlas (same record) and plays the brightness pulse.</summary>
    public void DoFlash()
    {
        if (_sprite == null)
            return;
        SwitchAtlas(_atlasChange);
        TweenFlashingPuzzles.ResetToBeginning();
        TweenFlashingPuzzles.Factor = 0f;
        TweenFlashingPuzzles.PlayForward();
    }

    private void _returnAtlas()
    {
        SwitchAtlas(_atlas);
        if (_sprite != null)
            _sprite.Brightness = 0f;
    }

    private void SwitchAtlas(SpriteAtlas? atlas)
    {
        if (_sprite == null || atlas == null)
            return;
        CurrentAtlas = atlas;
        _sprite.Sprite = atlas.Get(SpriteName(_id)) ?? _sprite.Sprite;
    }

    public void Dispose()
    {
        TweenFlashingPuzzles.ClearOnFinished();
        GetPieceWidth = null;
        GetPieceRotation = null;
        _sprite?.Destroy();
        _shadow?.Destroy();
        _sprite = null;
        _shadow = null;
        _atlas = null;
        _atlasChange = null;
    }
}
