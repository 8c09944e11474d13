using System.Collections;
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Screens;

/// <summary>Switching the carousel to another set in place: pages are rebound, only the surplus destroyed and
/// only the missing ones made.</summary>
public sealed partial class PlayViewPackageBuilder
{
    public const float ReplaceDelay = 0.5f;
    public const float BackSpringStrength = 10f;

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
        for (int i = 0; i < pages.Count; i++)
        {
            // The page's old picture is let go now: a texture made for it at run time is destroyed at once.
            pages[i].DisposeWithinDeleteObject(releaseTexture: true);
            pages[i].GameObject.Name = pictures[i].Filename;
            pages[i].Init(this, pictures[i], OnPictureClick);
            _buildedPages[pictures[i].Filename] = pages[i];
        }
        for (int i = pages.Count; i < pictures.Count; i++)
            AddPicture(pictures[i]);
        StartCoroutine(Layout());
        OnPlayViewBuilded?.Invoke();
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
