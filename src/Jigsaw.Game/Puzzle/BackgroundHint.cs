using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The picture hint: the prepared picture of the cut drawn on the board at an adjustable opacity, shown and
/// hidden from the in-game menu; its visibility is kept in the saved state. It draws the cutter's blank texture
/// until the cut ends, and the picture, once set, over the whole grid.
/// </summary>
public sealed class BackgroundHint : Component
{
    private SpriteRenderer? _image;
    private bool _visible;
    public float opacity = 1f;
    private int _width = 100;
    private int _height = 100;
    public float persentOfWidthWholePicture = 0.0137f;
    public bool IsInitializedHintSize;
    private Texture? _texture;

    /// <summary>UI units per world unit of the hint's parent, to size the widget in UI units.</summary>
    public float unitsPerWorld = 540f;

    public bool IsVisible => _visible;

    public int Width => _width;

    public int Height => _height;

    public float AspectRatio => _height > 0 ? _width / (float)_height : 1f;

    public SpriteRenderer? Image => _image;

    /// <summary>Sets the widget's size in UI units (the scene lays the hint out).</summary>
    public void SetSize(int width, int height)
    {
        _width = width;
        _height = height;
    }

    protected override void Awake() => _image = GetComponent<SpriteRenderer>() ?? GameObject.AddComponent<SpriteRenderer>();

    protected override void Start()
    {
        if (_texture == null)
            SetTexture(TextureWizard.GetBlankTexture());
        UpdateOpacity();
    }

    public void ChangeState(bool shown)
    {
        _visible = shown;
        UpdateOpacity();
    }

    /// <summary>Keeps the colour, with alpha <see cref="opacity"/> when shown and 0 when hidden.</summary>
    public void UpdateOpacity()
    {
        if (_image != null)
            _image.Color = _image.Color with { A = _visible ? opacity : 0f };
    }

    /// <summary>The picture to show, laid over the grid; none stands for the blank texture.</summary>
    public void SetTexture(Texture? texture)
    {
        _texture = texture ?? TextureWizard.GetBlankTexture();
        if (_image == null)
            return;
        _image.Sprite = Sprite.Create(_texture, name: "hint");
        FitToGrid();
    }

    /// <summary>Lays the picture over the grid as it is laid out now (again after the window changed size).</summary>
    public void FitToGrid()
    {
        if (_image == null)
            return;
        var rect = PuzzleGrid.getMinMaxRect();
        var size = rect[1] - rect[0];
        if (size.X > 0f && size.Y > 0f)
        {
            Transform.Position = new Vector3((rect[0] + rect[1]) / 2f, 0f);
            var scale = Transform.LossyScale;
            _image.Size = new Vector2(size.X / scale.X, size.Y / scale.Y);
            _width = (int)MathF.Round(size.X * unitsPerWorld);
            _height = (int)MathF.Round(size.Y * unitsPerWorld);
        }
    }

    public Texture GetTexture() => _texture ?? TextureWizard.GetBlankTexture();

    /// <summary>Shrinks the widget by <see cref="persentOfWidthWholePicture"/> of each side, halves to even.</summary>
    public void ChangeSizeHint()
    {
        _height -= (int)MathF.Round(persentOfWidthWholePicture * _height, MidpointRounding.ToEven);
        _width -= (int)MathF.Round(persentOfWidthWholePicture * _width, MidpointRounding.ToEven);
    }

    /// <summary>Lets go of the picture; the cutter releases it.</summary>
    public void Dispose()
    {
        if (_image == null)
            return;
        _image.Sprite = null;
        _image = null;
    }
}
