using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>
/// Puts the localisation store's text of <see cref="key"/> into the label or sprite on its object, when it starts
/// and again after every language change. A label's key is its template text, taken on the first localisation;
/// a label that is a text field's label gets the text as the field's default text instead. A sprite takes the
/// text as its sprite name. A key without text shows <see cref="MissingText"/>.
/// </summary>
public sealed class LocalizeWidget : Component
{
    public const string MissingText = "Missing String";

    public string key = "";
    public string mLanguage = "";
    public LocalizationStore? loc;

    private bool _started;
    private bool _localised;

    protected override void Start()
    {
        loc = Context.Localization;
        loc.LanguageChanged += OnLanguageChanged;
        _started = true;
        OnLocalize();
    }

    protected override void OnEnable()
    {
        if (_started && loc != null && loc.CurrentLanguageCode != mLanguage)
            OnLocalize();
    }

    protected override void OnDestroy()
    {
        if (loc != null)
            loc.LanguageChanged -= OnLanguageChanged;
    }

    /// <summary>Localises the widget now.</summary>
    public void OnLocalize()
    {
        var label = GetComponent<UILabel>();
        if (label != null && !_localised)
            key = label.Text;
        _localised = true;
        string text = loc != null && key.Length > 0 && loc.TryGet(key, out string found) && found.Length > 0 ? found : MissingText;
        if (label != null)
        {
            var input = GameObject.GetComponentInParent<UIInput>();
            if (input != null && input.Label == label)
                input.DefaultText = text;
            else
                label.Text = text;
        }
        else if (GetComponent<UISprite>() is { } sprite)
        {
            sprite.SpriteName = text;
            sprite.MakePixelPerfect();
        }
        mLanguage = loc?.CurrentLanguageCode ?? "";
    }

    private void OnLanguageChanged(LocalizationStore store) => OnLocalize();
}
