using Jigsaw.Engine.Audio;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services.Native;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Media;

/// <summary>
/// The game's music and sound effects: one component that survives scene loads (a second one destroys itself
/// when it wakes), with the music source on its object and a second source for the effects. It plays the
/// selected playlist (<see cref="PlayListManager"/>), streams each track from its file, goes on to the next
/// track when one ends, and lets the player pick music of their own through the media picker. The settings
/// screen drives it through the volumes, switches and the operations below; the board and the economy play
/// the effects through the static calls.
/// </summary>
public sealed partial class MusicPlayer : Component, INativeMessageReceiver
{
    public const string ObjectName = "MusicPlayer";
    public const string NativeAnswer = "OnNativePlayerFinished";

    private static MusicPlayer? instance;
    private static AudioSource? source;
    private static AudioSource? soundsSource;

    static MusicPlayer()
    {
        GameRuntime.RegisterReset(() =>
        {
            instance = null;
            source = null;
            soundsSource = null;
            MusicSectionRefresh = null;
        });
    }

    public PlayListManager? PlayListManager;
    public AudioClip? track;
    public NativePlayer.Player? NativeMusicPlayer;
    private bool isCalledNext;
    public AudioClip? puzzleCollision;
    public AudioClip? puzzleClickedSound;
    public AudioClip? CongratulationsSound;
    public AudioClip? MagnetSound;
    public AudioClip? MagnetBuySound;
    public AudioClip? PigTweakSound;
    private bool isPlayerStopped;
    private bool pausedState;
    private bool initialize;
    private bool playUserPlaylist;
    private bool duplicate;

    public static MusicPlayer? Instance => instance is { } i && i ? i : null;

    public static AudioSource? Source => source;

    public static AudioSource? SoundsSource => soundsSource;

    /// <summary>The settings screen's refresh of its music section, called when the playlist choice changes.</summary>
    public static Action? MusicSectionRefresh { get; set; }

    public bool UserPlaylistPlaying => playUserPlaylist;

    public bool PlayerStopped => isPlayerStopped;

    /// <summary>A player for the scene: its object is named for the picker's answers.</summary>
    public static void AddTo(Scene scene) => scene.CreateObject(ObjectName).AddComponent<MusicPlayer>();

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            duplicate = true;
            // Renamed at once, so answers sent to the player's name find the surviving player meanwhile.
            GameObject.Name += " (duplicate)";
            GameObject.Destroy();
            return;
        }
        GameObject.DontDestroyOnLoad();
        instance = this;
        LoadShippedEffects();
        if (source is { } s && s)
            return;
        source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        source.IsMusic = true;
        soundsSource = GameObject.AddComponent<AudioSource>();
        source.Volume = MusicVolume;
        soundsSource.Volume = SoundVolume;
        source.Loop = SettingsManager.GetBoolean(SettingsManager.isMusicLoop);
        // Both switches count from the start: music and effects switched off stay off after a restart.
        source.Mute = !isMusicEnabled;
        soundsSource.Mute = !isSoundEnabled;
    }

    protected override void Start()
    {
        if (duplicate)
            return;
        PlayListManager = new PlayListManager();
        NativeMusicPlayer = new NativePlayer.Player(GameObject.Name, NativeAnswer);
        ContentLoader.OnFetchCompleted += OnCatalogueFetched;
        PlayCurrentSong(PlayListManager.GetCurrentTrack());
    }

    protected override void OnDestroy()
    {
        if (duplicate)
            return;
        ContentLoader.OnFetchCompleted -= OnCatalogueFetched;
        if (instance == this)
            instance = null;
    }

    private void OnCatalogueFetched(bool success)
    {
        if (success)
            PlayListManager?.LoadMusic();
    }

    protected override void Update()
    {
        if (duplicate || source == null)
            return;
        if (source.Clip != null && !pausedState && !isPlayerStopped && !source.IsPlaying && initialize && !source.Mute && !source.Loop && !isCalledNext)
        {
            isCalledNext = true;
            Next();
        }
    }

    protected override void OnApplicationPause(bool paused) => pausedState = paused;

    public void OnNativeMessage(string method, string text)
    {
        if (method == NativeAnswer)
            OnNativePlayerFinished(text);
    }

    private void LoadShippedEffects()
    {
        puzzleCollision ??= Effect("puzzle_collision");
        puzzleClickedSound ??= Effect("puzzle_clicked");
        CongratulationsSound ??= Effect("congratulations");
        MagnetSound ??= Effect("magnet");
        MagnetBuySound ??= Effect("magnet_buy");
        PigTweakSound ??= Effect("pig_tweak");
    }

    private AudioClip? Effect(string name) =>
        Context.Resources.SoundPath("Sounds/" + name) is { } path ? new AudioClip(path, name) : null;
}
