using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Ads.Network;

/// <summary>
/// The window-filling card of a placeholder advert, above everything the game draws. An interstitial shows its
/// close button once its countdown has run; a rewarded video runs its countdown to the reward and then closes
/// itself, and its close button ends it early without a reward. Time is the unscaled frame time, so a paused
/// game does not stop an advert.
/// </summary>
public sealed class PlaceholderAdCard : Component
{
    public UILabel countdownLabel = null!;
    public UIButton closeButton = null!;
    public UIProgressBar? progressBar;

    private float _seconds;
    private float _elapsed;
    private bool _isVideo;
    private bool _done;
    private Action? _onWatched;
    private Action? _onClosed;

    /// <summary>Whether the countdown has run to its end.</summary>
    public bool CountdownOver => _elapsed >= _seconds;

    public bool IsVideo => _isVideo;

    /// <summary>Starts an interstitial: <paramref name="onClosed"/> runs when the player closes it.</summary>
    public void ShowInterstitial(float seconds, Action onClosed)
    {
        Begin(seconds, isVideo: false, onWatched: null, onClosed);
        closeButton.GameObject.SetActive(false);
    }

    /// <summary>Starts a video: <paramref name="onWatched"/> runs when it has been watched to its end (the card
    /// then goes), <paramref name="onClosed"/> when the player closes it before that.</summary>
    public void ShowVideo(float seconds, Action onWatched, Action onClosed)
    {
        Begin(seconds, isVideo: true, onWatched, onClosed);
        closeButton.GameObject.SetActive(true);
    }

    /// <summary>The close button's action.</summary>
    public void Close()
    {
        if (_done || (!_isVideo && !CountdownOver))
            return;
        Finish(_onClosed);
    }

    protected override void Update()
    {
        if (_done)
            return;
        _elapsed += Context.Time.UnscaledDeltaTime;
        int left = (int)MathF.Ceiling(MathF.Max(0f, _seconds - _elapsed));
        if (progressBar != null)
            progressBar.Value = _seconds <= 0f ? 1f : MathF.Min(1f, _elapsed / _seconds);
        if (_isVideo)
        {
            countdownLabel.Text = string.Format(CultureInfo.InvariantCulture, "Reward in {0} s", left);
            if (CountdownOver)
                Finish(_onWatched);
        }
        else if (CountdownOver)
        {
            countdownLabel.Text = "You can close this advert now";
            closeButton.GameObject.SetActive(true);
        }
        else
        {
            countdownLabel.Text = string.Format(CultureInfo.InvariantCulture, "You can close this advert in {0} s", left);
        }
    }

    private void Begin(float seconds, bool isVideo, Action? onWatched, Action onClosed)
    {
        _seconds = seconds;
        _elapsed = 0f;
        _isVideo = isVideo;
        _done = false;
        _onWatched = onWatched;
        _onClosed = onClosed;
        closeButton.OnClick.Set(Close);
        GameObject.SetActive(true);
        Update();
    }

    private void Finish(Action? outcome)
    {
        _done = true;
        // The whole advert window goes: its camera and UI root with the card.
        Transform.Root.GameObject.Destroy();
        outcome?.Invoke();
    }
}
