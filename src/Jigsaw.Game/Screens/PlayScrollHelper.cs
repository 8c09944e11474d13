using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The vertical spring of the main play screen's scroll view between its three places: the carousel (0), the
/// player's collection of sets (<see cref="SizeSpring"/> up) and the thumbnails (<see cref="SizeUpThumbnails"/>).
/// The lower button's caption and arrow tell which way it leads.
/// </summary>
public sealed class PlayScrollHelper : Component
{
    public const float SizeSpring = 1068f;
    public const float SizeUpThumbnails = -1406f;
    public const float SpringStrength = 9f;
    public const string OpenCollectionKey = "PlayPackageView.BackgroundHolderOtherPackages.Header_Key";
    public const string CloseCollectionKey = "PlayPackageView.BackgroundHolderOtherPackages.Header_Key1";

    public static readonly Vector3 DefaultState = Vector3.Zero;
    public static readonly Vector3 ThumbnailsState = new(0f, SizeUpThumbnails, 0f);
    public static readonly Vector3 CollectionState = new(0f, SizeSpring, 0f);

    private static PlayScrollHelper? _instance;

    public TEXT_DOWN_PART_STATE textDownPartState = TEXT_DOWN_PART_STATE.TEXT_BUTTON_OPEN_MY_COLLECTION;

    private UIScrollView? _mainScrollView;
    private SpringPanel? _springPanel;
    private UIWidget? _arrow;
    private UILabel? _textDownpart;
    private GameObject? _btnSettings;

    static PlayScrollHelper()
    {
        GameRuntime.RegisterReset(() => _instance = null);
    }

    /// <summary>The helper initialised last.</summary>
    public static PlayScrollHelper? Instance => _instance is { } h && h ? h : null;

    /// <summary>Where the spring pulls the scroll view to.</summary>
    public Vector3 SpringTarget => _springPanel?.Target ?? Vector3.Zero;

    /// <summary>Whether the arrow points back up (the scroll view shows the collection).</summary>
    public bool ArrowFlipped { get; private set; }

    /// <summary>The arrow's two glyphs when it is a label of the icon font: down, then flipped.</summary>
    public (string Down, string Up)? ArrowGlyphs { get; set; }

    public void Init(UIScrollView mainScrollView, UIWidget arrow, UILabel textDownpart, GameObject? btnSettings)
    {
        _mainScrollView = mainScrollView;
        _arrow = arrow;
        _textDownpart = textDownpart;
        _btnSettings = btnSettings;
        _springPanel = mainScrollView.GameObject.GetComponent<SpringPanel>() ?? mainScrollView.GameObject.AddComponent<SpringPanel>();
        _springPanel.Target = mainScrollView.Transform.LocalPosition;
        _springPanel.Enabled = false;
        _instance = this;
    }

    public void springPanelMove(float x, float y, float z)
    {
        if (_mainScrollView == null)
            return;
        _springPanel = SpringPanel.Begin(_mainScrollView.GameObject, new Vector3(x, y, z), SpringStrength);
    }

    public void SpringPanelDefaultState() => springPanelMove(DefaultState.X, DefaultState.Y, DefaultState.Z);

    /// <summary>From the collection back to the carousel; from anywhere else to the collection.</summary>
    public void ChangeStateMainScroll()
    {
        if (_mainScrollView == null)
            return;
        var target = _mainScrollView.Transform.LocalPosition.Y >= SizeSpring ? DefaultState : CollectionState;
        springPanelMove(target.X, target.Y, target.Z);
    }

    public void ChangeStateThumbnails() => springPanelMove(ThumbnailsState.X, ThumbnailsState.Y, ThumbnailsState.Z);

    /// <summary>When the scroll view stops: at the collection the button leads back, elsewhere to it.</summary>
    public void OnStopScroll()
    {
        if (_mainScrollView == null)
            return;
        bool atCollection = _mainScrollView.Transform.LocalPosition.Y >= SizeSpring;
        textDownPartState = atCollection ? TEXT_DOWN_PART_STATE.TEXT_BUTTON_CLOSE_MY_COLLECTION : TEXT_DOWN_PART_STATE.TEXT_BUTTON_OPEN_MY_COLLECTION;
        ArrowFlipped = atCollection;
        if (_arrow is UILabel label && ArrowGlyphs is { } glyphs)
        {
            // A glyph mirrored by a negative scale would be drawn outside its box: the font has the flipped one.
            label.Text = atCollection ? glyphs.Up : glyphs.Down;
        }
        else if (_arrow != null)
        {
            var scale = _arrow.Transform.LocalScale;
            _arrow.Transform.LocalScale = new Vector3(scale.X, atCollection ? -MathF.Abs(scale.Y) : MathF.Abs(scale.Y), scale.Z);
        }
        UpdateTextDownPart(null);
    }

    public void UpdateTextDownPart(LocalizationStore? language)
    {
        if (_textDownpart == null)
            return;
        string key = textDownPartState == TEXT_DOWN_PART_STATE.TEXT_BUTTON_OPEN_MY_COLLECTION ? OpenCollectionKey : CloseCollectionKey;
        _textDownpart.Text = Context.Localization.Get(key);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
