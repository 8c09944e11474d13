using System.Collections;
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>Switching the carousel to another set in place: pages are rebound, only the surplus destroyed and
/// only the missing ones made.</summary>
public sealed partial class PlayViewPackageBuilder
{
    public const float ReplaceDelay = 0.5f;
    public const float BackSpringStrength = 10f;

    /// <summary>How long a replaced picture's texture outlives its page's new binding.</summary>
    public const float ReleaseDelay = 1.5f;

    private PictureSet? tempPictureSet;
    private bool _pictureChangedAdded;

    /// <summary>Puts the pictures of <paramref name="set"/> into the pages; an input-blocking overlay shows
    /// until the screen has sprung back to the carousel.</summary>
    public void ReplacePictureSet(PictureSet set)
    {
        Overlay?.SetActive(true);
        tempPictureSet = set;
        StartCoroutine(Replace(set));
    }

    /// <summary>
    /// The pictures a replacement binds, in order: the same filter as a build, so a set hiding its locked
    /// pictures never offers an unpaid one, and a month set never more days than it has pictures.
    /// </summary>
    public static List<Picture> ReplacementPictures(PictureSet set) => ShownPictures(set).ToList();

    private IEnumerator Replace(PictureSet set)
    {
        yield return new WaitForSeconds(ReplaceDelay);
        _scroll.ResetPosition();
        _buildedPages.Clear();
        var pages = _playPagesHolder.Transform.Children.Where(t => t.GameObject.ActiveSelf)
            .Select(t => t.GameObject.GetComponent<PlayPackageItem>()).OfType<PlayPackageItem>().ToList();
        if (!_pictureChangedAdded)
        {
            _pictureChangedAdded = true;
            OnPlayViewBuilded += OnPictureChanged;
        }
        var pictures = ReplacementPictures(set);
        while (pages.Count > pictures.Count)
        {
            pages[^1].Dispose();
            pages.RemoveAt(pages.Count - 1);
        }
        var replaced = new List<Texture>();
        for (int i = 0; i < pages.Count; i++)
        {
            // The old picture stays on the page until the new one replaces it, and is released a moment later.
            if (pages[i].packageTexture.Texture is { } old)
                replaced.Add(old);
            pages[i].DisposeWithinDeleteObject();
            pages[i].GameObject.Name = pictures[i].Filename;
            pages[i].Init(this, pictures[i], OnPictureClick);
            _buildedPages[pictures[i].Filename] = pages[i];
        }
        for (int i = pages.Count; i < pictures.Count; i++)
            AddPicture(pictures[i]);
        listForceDestroyed.AddRange(replaced);
        StartCoroutine(Layout());
        StartCoroutine(ReleaseReplaced(replaced));
        OnPlayViewBuilded?.Invoke();
    }

    /// <summary>Textures of the pictures a replacement let go: released once the new ones have had time to
    /// arrive; a page still showing an old one (its new picture is late) lets it go too.</summary>
    private IEnumerator ReleaseReplaced(List<Texture> replaced)
    {
        yield return new WaitForSeconds(ReleaseDelay);
        foreach (var texture in replaced)
        {
            foreach (var page in _buildedPages.Values)
            {
                if (page && page.packageTexture.Texture == texture)
                    page.packageTexture.Texture = null;
            }
            listForceDestroyed.Remove(texture);
            RuntimeTextures.Release(texture);
        }
    }

    private void OnPictureChanged()
    {
        if (_mainScroll == null)
        {
            Overlay?.SetActive(false);
            return;
        }
        var spring = SpringPanel.Begin(_mainScroll.GameObject, Vector3.Zero, BackSpringStrength);
        spring.OnFinished.Add(replacePictureSet);
    }

    private void replacePictureSet()
    {
        GameRuntime.Log.Info("SPRING " + _mainScroll?.GameObject.Name);
        Overlay?.SetActive(false);
        _mainScroll?.OnStoppedMoving.Invoke();
    }
}
