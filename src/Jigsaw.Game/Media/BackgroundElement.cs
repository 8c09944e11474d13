/*
 * Loads one background's cover into a chooser cell and passes a click on to the owning view.
 * InitElement hands the cell to the texture loader as receiver, and LocalTextureLoaded then ends
 * the loading state. InitElement needs the texture widget, which Awake looks up when it was not
 * assigned beforehand.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Media;

/// <summary>One cell of the background chooser: the background's cover, a selection frame and a loading label;
/// a click chooses its background.</summary>
public sealed class BackgroundElement : Component, IHaveTexture
{
    /// <summary>The game screen's bubble tip says this when a cell is chosen.</summary>
    public const string TipKey = "Background_Tip";

    public UISprite border = null!;
    public UILabel? labelLoading;
    public Background? background;
    public Transform cachedTransform = null!;
    public UITexture texture = null!;
    public BackgroundView? view;
    public UIButton button = null!;
    public bool textureLoaded;

    protected override void Awake()
    {
        cachedTransform = Transform;
        texture ??= GetComponentInChildren<UITexture>()!;
        button ??= GetComponent<UIButton>()!;
        button.OnClick.Add(ApplyBackground);
    }

    public void InitElement(Background entry, BackgroundView owner)
    {
        background = entry;
        view = owner;
        // A missing cover, or one flagged for update, comes from the external path even if a local
        // copy exists.
        string from = !entry.isCoverAvailable || entry.UpdateCover ? entry.ExternalCoverPath : entry.LocalCoverPath;
        LocalTextureLoader.Instance.RequestTexture(this, from, texture);
    }

    public void LocalTextureLoaded(List<UITexture> widgets)
    {
        // Clearing the flag lets a later InitElement use the local cover, once it is available.
        if (background != null)
            background.UpdateCover = false;
        // The cell or its label may already be destroyed when the texture arrives.
        if (this && labelLoading is { } label && label)
            label.GameObject.SetActive(false);
        textureLoaded = true;
    }

    public bool TextureLoaded() => textureLoaded;

    public bool Visible() => true;

    public void ApplyBackground()
    {
        Screens.AssemblePageUIManager.instance?.Tip?.ShowBubbleTip(UITexts.Text(TipKey));
        view?.ApplyBackground(this);
    }

    public void SetBorderActiveState(bool active) => border.GameObject.SetActive(active);

    protected override void OnDestroy()
    {
        // The button can be destroyed before this component.
        if (button)
            button.OnClick.Remove(ApplyBackground);
    }
}
