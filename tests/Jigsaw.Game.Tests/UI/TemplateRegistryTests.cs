/*
 * Checks how prefab identifiers map to paths and how loading them fills PrefabsStorage. Lookup of
 * a path, the first load, the repeated load and the load of an undeclared number are tested in
 * turn. The last test instantiates the templates of three views under the UI root and uses
 * reflection to find any field left null. A MenuUI per test supplies that root and the captured
 * log.
 */
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.Templates;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

public sealed class TemplateRegistryTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Fifty_identifiers_each_with_its_own_path_under_Prefabs()
    {
        var ids = Enum.GetValues<PREFABS_FEATURES>();
        // Adding or removing an identifier means changing this number. GetValues also lists two
        // names for one value twice, so an alias would fail the distinct-path check below.
        Assert.Equal(50, ids.Length);
        var paths = ids.Select(PrefabsManager.GetPrefabPath).ToList();
        Assert.All(paths, p => Assert.StartsWith("Prefabs/", p));
        Assert.Equal(paths.Count, paths.Distinct().Count());
        Assert.DoesNotContain(_ui.Game.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Paths are compared letter by letter, so spellings such as MagnetVIew and HintVIew are part
    /// of the contract.
    /// </summary>
    [Theory]
    [InlineData(PREFABS_FEATURES.BACKGROUND_VIEW, "Prefabs/BackgroundView")]
    [InlineData(PREFABS_FEATURES.BACKGROUND_ELEMENT, "Prefabs/BackgroundElement")]
    [InlineData(PREFABS_FEATURES.LOADING_VIEW, "Prefabs/UI/LoadingView")]
    [InlineData(PREFABS_FEATURES.POP_UP_OK_VIEW, "Prefabs/UI/PopUps/PopUpOkView")]
    [InlineData(PREFABS_FEATURES.POP_UP_YES_NO_VIEW, "Prefabs/UI/PopUps/PopUpYesNoView")]
    [InlineData(PREFABS_FEATURES.MAGNET_VIEW, "Prefabs/UI/Game/MagnetVIew")]
    [InlineData(PREFABS_FEATURES.IMAGE_OG_THE_DAY_PLAY_PACKAGE_VIEW, "Prefabs/UI/Play/ImageOfTheDay/ImageOfTheDayView")]
    [InlineData(PREFABS_FEATURES.SPECIAL_EVENT_HEADER_ROW, "Prefabs/UI/SpecialEvent/SpecialEventView/TableRecords/SpecialEventHeaderRow")]
    [InlineData(PREFABS_FEATURES.HINT_VIEW, "Prefabs/UI/HintVIew/HintVIew")]
    [InlineData(PREFABS_FEATURES.SPECIAL_EVENT_RULES_VIEW, "Prefabs/UI/SpecialEvent/SpecialEventRulesView")]
    public void A_path_is_registered_on_first_load_and_kept(PREFABS_FEATURES id, string path)
    {
        var first = PrefabsManager.LoadPrefab(id);
        Assert.Equal(path, PrefabsManager.PrefabsStorage[id]);
        Assert.Same(first, PrefabsManager.LoadPrefab(id));
        // Only identifiers listed in ScreenTemplates give a template. The others load as null, yet
        // their path is still stored, and the repeated load then compares null with null.
        Assert.Equal(ScreenTemplates.Identifiers.Contains(id), first != null);
        if (first != null)
            Assert.Equal(path, first.Path);
    }

    [Fact]
    public void An_undeclared_identifier_logs_each_time_and_registers_nothing()
    {
        // C# lets any number be cast to an enum. An undeclared value prints as its digits, which
        // is why the message below reads "Prefab 99".
        var unknown = (PREFABS_FEATURES)99;

        Assert.Null(PrefabsManager.LoadPrefab(unknown));
        Assert.Null(PrefabsManager.LoadPrefab(unknown));

        Assert.Equal(2, _ui.Game.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "Prefab 99 not declared"));
        Assert.False(PrefabsManager.PrefabsStorage.ContainsKey(unknown));
    }

    [Fact]
    public void Each_built_template_holds_its_view_with_every_widget_set()
    {
        var parent = ViewControllerBase.m_uiRoot!.Transform;
        var loading = PrefabsManager.LoadPrefab(PREFABS_FEATURES.LOADING_VIEW)!.Instantiate(parent).GetComponent<LoadingView>()!;
        // These names are listed by hand, so a new widget on LoadingView must be added here to be
        // checked. The two pop-ups are listed by reflection and pick up new public fields by
        // themselves.
        AssertAllSet(loading, nameof(LoadingView.progressBar), nameof(LoadingView.labelTip), nameof(LoadingView.background), nameof(LoadingView.picture));
        var ok = PrefabsManager.LoadPrefab(PREFABS_FEATURES.POP_UP_OK_VIEW)!.Instantiate(parent).GetComponent<PopUpOKView>()!;
        AssertAllSet(ok, typeof(PopUpOKView).GetFields().Select(f => f.Name).ToArray());
        var yesNo = PrefabsManager.LoadPrefab(PREFABS_FEATURES.POP_UP_YES_NO_VIEW)!.Instantiate(parent).GetComponent<PopUpYesNoView>()!;
        AssertAllSet(yesNo, typeof(PopUpYesNoView).GetFields().Select(f => f.Name).Where(n => n != nameof(ViewBase.OnUpdate)).ToArray());
        // Every button takes the pointer.
        Assert.All(new[] { yesNo.btnYes, yesNo.btnNo, yesNo.btnClose, yesNo.overlay, ok.btnOk, ok.btnClose, ok.btnOverlay },
            b => Assert.NotNull(b.GetComponent<BoxCollider2D>()));
    }

    /// <summary>
    /// Fails on the first named field that is null and says which view and field it was. GetField
    /// sees public fields only, so a property or private name would throw here instead of failing
    /// the assertion. OnUpdate is passed over whatever the caller lists.
    /// </summary>
    private static void AssertAllSet(object view, params string[] fields)
    {
        foreach (string name in fields.Where(n => n != nameof(ViewBase.OnUpdate)))
            Assert.True(view.GetType().GetField(name)!.GetValue(view) != null, $"{view.GetType().Name}.{name} is not set");
    }
}
