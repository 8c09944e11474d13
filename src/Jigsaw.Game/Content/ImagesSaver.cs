using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.Game.Screens;

namespace Jigsaw.Game.Content;

/// <summary>
/// The start-up of the loading scene: sets up the loading view and the language, probes the support-content
/// sync, initialises the content loader, registers the picture sets, backgrounds and store sections shipped
/// with the game, copies their files from the streaming folder to the data folder where they are missing,
/// checks every shipped set and background once more, saves the catalogue and loads the menu while the loading
/// view shows the progress. Nothing on the way may stop the start: a missing shipped resource, an unreadable
/// shipped file or a failed save is logged and the start goes on to the menu. The copying is in
/// ImagesSaver.Copy.cs.
/// </summary>
public sealed partial class ImagesSaver : Component
{
    /// <summary>Share of the loading bar that the copying fills; the menu's load fills the rest.</summary>
    public const float CopyShareOfProgress = 0.8f;

    /// <summary>The loading view found in the scene; none in a scene without one.</summary>
    public LoadingView? loadingView;

    /// <summary>The shipped content's version, set in the scene.</summary>
    public int packagesVersion;

    /// <summary>The shipped content alone, parsed from the edition's starting-sets resource.</summary>
    public Content precompiledContent = new();

    private float _shownProgress;

    static ImagesSaver()
    {
        GameRuntime.RegisterReset(() => LastReport = new ShippedFilesReport());
    }

    /// <summary>The last copy pass of this run, for the tests and the benchmark.</summary>
    public static ShippedFilesReport LastReport { get; private set; } = new();

    protected override void Awake()
    {
        loadingView = Context.Scenes.FindObjectOfType<LoadingView>();
        Guarded("the loading view", () => loadingView?.Init());
        Guarded("the language", LanguageFilesManager.ChangeSystemLanguage);
        Guarded("the support-content sync probe", Synchronization.UpdateSynsState);
    }

    protected override void Start()
    {
        LastReport = new ShippedFilesReport();
        Guarded("the content loader", ContentLoader.Init);
        Guarded("the shipped content", ParseShippedContent);
        if (Content.IsEmpty || !SettingsManager.isPackagesInActualState(packagesVersion))
            StartCoroutine(CopyPass());
        else
            StartCoroutine(StartRoutine());
    }

    /// <summary>The edition's shipped catalogue into <see cref="precompiledContent"/>; a missing resource counts
    /// as an empty one, so the start goes on with what the catalogue cache holds.</summary>
    private void ParseShippedContent()
    {
        string path = URLManager.StartingSetsConfigPath;
        string? text = Context.Resources.LoadText(path);
        if (string.IsNullOrEmpty(text))
        {
            Context.Log.Error($"Start-up: the shipped content \"{path}\" is missing or empty; nothing shipped is registered");
            return;
        }
        ContentStoreParser.Parse(text, precompiledContent);
    }

    /// <summary>Checks the catalogue against the disk, saves it and loads the menu.</summary>
    private IEnumerator StartRoutine()
    {
        yield return CheckContent();
        Guarded("saving the catalogue", ContentLoader.Save);
        SceneLoadOperation? load = null;
        Guarded("loading the menu", () => load = SceneManager.LoadSceneAsync(SceneManager.MENU_SCENE));
        if (load == null)
            yield break;
        var endOfFrame = new WaitForEndOfFrame();
        while (!load.IsDone)
        {
            ShowProgress(CopyShareOfProgress + (1f - CopyShareOfProgress) * load.Progress);
            yield return endOfFrame;
        }
    }

    /// <summary>Every set of the catalogue re-derives its status from the disk; a shipped set or background whose
    /// files are still missing is copied again, and its status derived anew so a completed copy counts at once.</summary>
    private IEnumerator CheckContent()
    {
        EnsureCatalogue();
        var catalogue = Content.Instance;
        foreach (var set in catalogue.PictureSets.Values.ToArray())
        {
            Guarded($"the status of set \"{set.Alias}\"", set.UpdateStatus);
            if (set.Status == PictureSetStatus.AVAILABLE || !precompiledContent.PictureSets.ContainsKey(set.Alias ?? ""))
                continue;
            yield return CopySet(set);
            Guarded($"the status of set \"{set.Alias}\"", set.UpdateStatus);
        }
        foreach (var background in catalogue.GameBackgrounds.Values.ToArray())
        {
            if (!IsBackgroundAvailable(background) && precompiledContent.GameBackgrounds.ContainsKey(background.Name ?? ""))
                yield return CopyBackground(background);
        }
        yield return null;
    }

    private bool IsBackgroundAvailable(Background background)
    {
        bool available = false;
        Guarded($"background \"{background.Name}\"", () => available = background.isBackgroundAvailable);
        return available;
    }

    private void ShowProgress(float progress)
    {
        if (!loadingView)
            return;
        // The bar follows the start-up as a whole and never runs backwards, not even behind the view's own slow
        // creep, which it replaces from the first real step on.
        float shown = Math.Max(_shownProgress, loadingView!.progressBar ? loadingView.progressBar.Value : 0f);
        _shownProgress = Math.Clamp(Math.Max(shown, progress), 0f, 1f);
        loadingView.isWaiting = true;
        loadingView.SetProgress(_shownProgress);
    }

    /// <summary>Runs one step of the start; what it throws is logged and the start goes on.</summary>
    private void Guarded(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Context.Log.Error($"Start-up: {what} failed", e);
        }
    }
}
