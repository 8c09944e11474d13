/*
 * Connects the music pop-up's buttons to MusicPlayer and redraws the captions from the player's
 * state, keeping no copy of that state. Showing binds the buttons and hooks Refresh to both the
 * view's update and MusicPlayer.MusicSectionRefresh; hiding undoes all of it. Refresh also runs
 * after each bound action, so a press shows its result at once.
 */
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Media;

/// <summary>
/// The music section of the settings as a pop-up: previous, play or stop, next, repeat, the music and effects
/// switches, and the choice between the player's own music (the picker opens) and the built-in playlist. Each
/// button works the <see cref="MusicPlayer"/> and the captions follow its state.
/// </summary>
public sealed class MusicControlsViewController : ViewControllerBase
{
    public readonly MusicControlsView view;

    public MusicControlsViewController()
        : base(typeof(MusicControlsViewController))
    {
        view = CreateView<MusicControlsView>(Templates.MusicControlsViewTemplate.Path);
    }

    /// <summary>
    /// Looked up at each use, and may be null; the buttons that need a player then do nothing.
    /// </summary>
    private static MusicPlayer? Player => MusicPlayer.Instance;

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        // Prev and Next leave the track alone while the player is stopped; Play has to come first.
        Bind(view.btnPrev, () => Player?.Prev());
        Bind(view.btnNext, () => Player?.Next());
        Bind(view.btnPlayStop, () =>
        {
            if (Player is not { } p)
                return;
            if (p.PlayerStopped)
                p.Play();
            else
                p.Stop();
        });
        Bind(view.btnRepeat, () => Player?.Loop());
        Bind(view.btnMusic, () => MusicPlayer.isMusicEnabled = !MusicPlayer.isMusicEnabled);
        Bind(view.btnSound, () => MusicPlayer.isSoundEnabled = !MusicPlayer.isSoundEnabled);
        // The rectangle is not used by ShowMediaLibrary, so the default value will do.
        Bind(view.btnMyMusic, () => Player?.ShowMediaLibrary(default));
        Bind(view.btnBuiltIn, () => Player?.PlayUserPlaylist(false));
        // Set directly, not through Bind, so no Refresh follows once the pop-up has closed.
        view.btnClose.OnClick.Set(Close);
        view.overlay.OnClick.Set(Close);
        // Catches changes made without a button here, such as a new track starting.
        view.OnUpdate = Refresh;
        MusicPlayer.MusicSectionRefresh = Refresh;
        Refresh();
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        foreach (var button in new[] { view.btnPrev, view.btnNext, view.btnPlayStop, view.btnRepeat, view.btnMusic, view.btnSound, view.btnMyMusic, view.btnBuiltIn, view.btnClose, view.overlay })
            button.OnClick.Clear();
        view.OnUpdate = null;
        // Delegates are equal when target and method match, so this removes only this controller's
        // own hook and leaves one set since by another.
        if (MusicPlayer.MusicSectionRefresh == Refresh)
            MusicPlayer.MusicSectionRefresh = null;
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        Close();
    }

    public void Close()
    {
        // Pops only when this pop-up is on top; with another screen above it, the pop would remove
        // that one instead.
        if (NavigationController.CurrentViewController == this)
            NavigationController.PopViewController();
    }

    /// <summary>The captions and the track line from the player's state.</summary>
    public void Refresh()
    {
        var player = Player;
        var source = MusicPlayer.Source;
        string track = player?.track?.Name ?? "";
        view.labelTrack.Text = player == null ? "No music player" : track.Length > 0 ? "♪ " + track : "No track";
        view.labelPlaylist.Text = player?.UserPlaylistPlaying == true ? "Playing your music" : "Playing the game's music";
        // Without a player the comparison is false, so the caption reads "Stop".
        Caption(view.btnPlayStop, player?.PlayerStopped == true ? "Play" : "Stop");
        Caption(view.btnRepeat, source?.Loop == true ? "Repeat: on" : "Repeat: off");
        Caption(view.btnMusic, MusicPlayer.isMusicEnabled ? "Music: on" : "Music: off");
        Caption(view.btnSound, MusicPlayer.isSoundEnabled ? "Effects: on" : "Effects: off");
    }

    private void Bind(UIButton button, Action action) => button.OnClick.Set(() =>
    {
        action();
        Refresh();
    });

    private static void Caption(UIButton button, string text)
    {
        // Refresh runs on view updates, so the text is assigned only when it differs. The label is
        // looked for among inactive children too.
        if (button.GetComponentInChildren<UILabel>(includeInactive: true) is { } label && label.Text != text)
            label.Text = text;
    }
}
