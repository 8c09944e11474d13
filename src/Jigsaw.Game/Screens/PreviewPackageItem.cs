/*
 * Binds one picture to one cell of the preview grid: Init stores the picture and its callback,
 * starts the cover and wires the tap, and Dispose undoes this and destroys the object.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>One picture's cover in the preview's grid; a tap hands the picture to the preview.</summary>
public sealed class PreviewPackageItem : CoverHolder
{
    public UIButton btnItem = null!;
    public Picture? picture;
    public Action<Picture>? onPictureClick;

    public override string? CoverPath => StorePackageItem.SafePath(() => picture?.CoverPath);

    public void Init(Picture shown, Action<Picture>? callback)
    {
        picture = shown;
        onPictureClick = callback;
        GameObject.Name = "Picture " + shown.Filename;
        StartCover();
        btnItem.OnClick.Clear();
        // The handler reads the fields when the tap comes, so once Dispose has nulled them it does
        // nothing.
        btnItem.OnClick.Add(() =>
        {
            if (picture != null)
                onPictureClick?.Invoke(picture);
        });
    }

    public void Dispose()
    {
        btnItem.OnClick.Clear();
        picture = null;
        onPictureClick = null;
        ReleaseCover();
        GameObject.Destroy();
    }

    private void StartCover()
    {
        // The callbacks capture the local, so they keep to this picture even after the field
        // changes.
        if (picture is { } shown)
            StartCover(StorePackageItem.SafePath(() => shown.ExternalCoverPath), shown.UpdateCover, () => shown.UpdateCover = false);
    }
}
