using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The preview window's content: the picture in a frame with the board's proportions, whose width follows a
/// slider from 0 to 1 (and two magnifier buttons that move it one step). At slider value v the frame is
/// <c>_minWidth × (1 + 0.3 × v)</c> wide, so the same value always gives the same width. A window opened before
/// the cut ends shows the picture as soon as the hint has it.
/// </summary>
public sealed class SizePreviewWindow : Component
{
    private float _minWidth;
    private float _sliderValue;
    private float _percentChangeWindow = 0.3f;
    public BackgroundHint? hintImage;
    private bool _existPicture;
    private float sliderStep;
    private bool _clickButton;
    private ShowPreview? _showPreview;

    /// <summary>The slider's number of steps (0: continuous, moved by tenths with the buttons).</summary>
    public int numberOfSteps = 11;

    /// <summary>Width of the window's lower part in UI units; the frame is 20 units narrower.</summary>
    public float DownPartWidth = 520f;

    /// <summary>The picture frame: its sprite renderer draws the picture.</summary>
    public SpriteRenderer? WindowChange;

    public float FrameWidth { get; private set; }

    public float FrameAspect { get; private set; } = 1f;

    public float MinWidth => _minWidth;

    public bool IsIncreaseEnabled { get; private set; } = true;

    public bool IsDecreaseEnabled { get; private set; }

    public Texture? FrameTexture { get; private set; }

    public event Action<float>? SliderChanged;

    public float SliderValue
    {
        get => _sliderValue;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            if (v == _sliderValue)
                return;
            _sliderValue = v;
            SliderChanged?.Invoke(v);
        }
    }

    protected override void Awake()
    {
        _percentChangeWindow = 0.3f;
        _existPicture = false;
        sliderStep = numberOfSteps > 1 ? 1f / (numberOfSteps - 1) : 0.1f;
        _showPreview = GameObject.GetComponentInParent<ShowPreview>();
    }

    protected override void Start()
    {
        SliderChanged += _ => _checkEnableButtonLoupe();
        SliderChanged += _ => ChangeSize();
        _checkEnableButtonLoupe();
    }

    protected override void Update()
    {
        if (_showPreview == null || _showPreview.Alpha == 0f)
            return;
        if (!_existPicture)
            TextureSet();
        if (hintImage is { IsInitializedHintSize: true } hint)
        {
            FrameAspect = hint.Height > 0 ? hint.Width / (float)hint.Height : 1f;
            SetMinWidth(DownPartWidth - 20f);
            hint.IsInitializedHintSize = false;
        }
    }

    /// <summary>The frame's width at slider value 0; the frame takes it at once.</summary>
    public void SetMinWidth(float width)
    {
        _minWidth = width;
        ChangeSize();
    }

    /// <summary>Gives the frame the hint's picture once there is one (the blank texture of a cut still running
    /// does not count).</summary>
    public void TextureSet()
    {
        if (_existPicture || hintImage == null)
            return;
        var texture = hintImage.GetTexture();
        if (texture == TextureWizard.GetBlankTexture())
            return;
        FrameTexture = texture;
        if (WindowChange != null)
            WindowChange.Sprite = Sprite.Create(texture, name: "preview");
        _existPicture = true;
        ApplyFrameSize();
    }

    public void ChangeSize()
    {
        if (_clickButton)
            return;
        FrameWidth = (int)(_minWidth + _percentChangeWindow * _minWidth * _sliderValue);
        ApplyFrameSize();
    }

    public void IncreaseSizeWindow() => StepSlider(sliderStep);

    public void DecreaseSizeWindow() => StepSlider(-sliderStep);

    private void StepSlider(float step)
    {
        _clickButton = true;
        SliderValue += step;
        _clickButton = false;
        ChangeSize();
    }

    public void _checkEnableButtonLoupe()
    {
        IsDecreaseEnabled = _sliderValue != 0f;
        IsIncreaseEnabled = _sliderValue != 1f;
    }

    internal void ApplyAlpha(float alpha)
    {
        if (WindowChange != null)
            WindowChange.Color = WindowChange.Color with { A = alpha };
    }

    private void ApplyFrameSize()
    {
        if (WindowChange != null && FrameWidth > 0f)
            WindowChange.Size = new System.Numerics.Vector2(FrameWidth, FrameWidth / FrameAspect);
    }
}
