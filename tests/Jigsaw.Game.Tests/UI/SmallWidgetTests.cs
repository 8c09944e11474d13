/*
 * Runs small UI behaviours on labels, fields and colliders created under the menu's UI root. The
 * localisation tests load two languages into the host's store, put a key in a label as its text
 * and let LocalizeWidget replace it. The collider tests change a widget's alpha and step enough
 * frames for the periodic visibility check to run. Two nested components stand at the edges of
 * that check: one records its reports, the other supplies the picked-up flag.
 */
using System.Numerics;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly MenuUI _ui = new();
    private readonly LocalizationStore _store;

    public SmallWidgetTests()
    {
        _store = _ui.Host.Context.Localization;
        // Empty_Key is present but blank in English and absent in Russian, and No_Such_Key is in
        // neither, so a blank text and a missing one are both covered.
        _store.AddLanguage("""<Language name="English" code="en"><Text key="Play_Key">Play</Text><Text key="Empty_Key"></Text></Language>""");
        _store.AddLanguage("""<Language name="Russian" code="ru"><Text key="Play_Key">Играть</Text></Language>""");
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The text passed in is the localisation key itself; a LocalizeWidget added afterwards takes
    /// it from the label and writes the translation over it.
    /// </summary>
    private UILabel Label(string text)
    {
        var label = ViewControllerBase.m_uiRoot!.GameObject.CreateChild("Caption").AddComponent<UILabel>();
        label.Text = text;
        return label;
    }

    [Theory]
    [InlineData("Play_Key", "Play", "Играть")]
    [InlineData("Empty_Key", LocalizeWidget.MissingText, LocalizeWidget.MissingText)]
    [InlineData("No_Such_Key", LocalizeWidget.MissingText, LocalizeWidget.MissingText)]
    public void A_label_shows_its_keys_text_and_follows_the_language(string key, string english, string russian)
    {
        var label = Label(key);
        label.GameObject.AddComponent<LocalizeWidget>();
        _ui.Host.Step();
        Assert.Equal(english, label.Text);

        // No frame is stepped before the next check, so the label must be updated within the
        // SetLanguage call.
        _store.SetLanguage("ru");
        Assert.Equal(russian, label.Text);
    }

    [Fact]
    public void A_widget_enabled_again_after_it_missed_a_change_localises_again_and_stops_listening_when_destroyed()
    {
        var label = Label("Play_Key");
        var widget = label.GameObject.AddComponent<LocalizeWidget>();
        _ui.Host.Step();
        label.GameObject.SetActive(false);
        widget.mLanguage = "xx"; // as if the language had changed while it was away
        // The label no longer holds its key here, so getting "Play" back proves that the widget
        // remembered the key from its first run.
        label.Text = "stale";
        label.GameObject.SetActive(true);
        Assert.Equal("Play", label.Text);
        Assert.Equal("en", widget.mLanguage);

        widget.Destroy();
        // Destruction gets a frame to complete before the language changes; a widget still
        // listening would turn the label to the Russian text.
        _ui.Host.Step();
        _store.SetLanguage("ru");
        Assert.Equal("Play", label.Text);
    }

    [Fact]
    public void A_text_fields_label_gets_the_text_as_the_fields_default()
    {
        var field = ViewControllerBase.m_uiRoot!.GameObject.CreateChild("Field").AddComponent<UIInput>();
        var label = field.GameObject.CreateChild("Label").AddComponent<UILabel>();
        label.Text = "Play_Key";
        field.Label = label;
        label.GameObject.AddComponent<LocalizeWidget>();
        _ui.Host.Step();

        Assert.Equal("Play", field.DefaultText);
    }

    [Fact]
    public void A_collider_follows_its_widgets_visibility_within_a_fifth_of_a_second_and_changes_are_reported()
    {
        var widget = ViewControllerBase.m_uiRoot!.GameObject.CreateChild("Cover").AddComponent<UIWidget>();
        var collider = widget.AddCollider();
        var hider = widget.GameObject.AddComponent<ReportingHider>();
        // Thirteen frames of 1/60 s are about 0.217 s, just over the fifth of a second allowed for
        // a check.
        _ui.Host.Step(13);
        Assert.True(collider.Enabled);
        Assert.Equal(new[] { true }, hider.Reports); // the first check always reports

        widget.Alpha = 0f;
        _ui.Host.Step(13);
        Assert.False(collider.Enabled);
        widget.Alpha = 1f;
        _ui.Host.Step(13);
        Assert.True(collider.Enabled);
        // Half a second with steady visibility spans further checks, which must add nothing to the
        // list.
        _ui.Host.Step(30);
        Assert.Equal(new[] { true, false, true }, hider.Reports);
    }

    [Fact]
    public void A_picked_up_piece_keeps_its_collider_until_it_is_dropped()
    {
        var widget = ViewControllerBase.m_uiRoot!.GameObject.CreateChild("Piece").AddComponent<UIWidget>();
        var collider = widget.AddCollider();
        var drag = widget.GameObject.AddComponent<FakeDrag>();
        widget.GameObject.AddComponent<BoxColliderHider>();
        drag.IsPickedUp = true;
        widget.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        widget.Alpha = 0f;
        // Thirty frames outlast two check intervals, so the collider stays on because of the flag
        // and not because no check was due.
        _ui.Host.Step(30);
        Assert.True(collider.Enabled);

        drag.IsPickedUp = false;
        _ui.Host.Step(13);
        Assert.False(collider.Enabled);
    }

    /// <summary>
    /// Keeps each value handed to the hook in order, so a test can tell a repeated report from a
    /// change.
    /// </summary>
    private sealed class ReportingHider : CustomBoxColliderHider
    {
        public List<bool> Reports { get; } = new();

        public override void UpdateVisibility(bool visible) => Reports.Add(visible);
    }

    /// <summary>
    /// Gives the hider an IPickUpState to consult, with a flag the test sets by hand instead of a
    /// real drag.
    /// </summary>
    private sealed class FakeDrag : Engine.Scenes.Component, IPickUpState
    {
        public bool IsPickedUp { get; set; }
    }
}
