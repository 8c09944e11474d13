using Jigsaw.Engine.Audio;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Media;

/// <summary>Holds the shipped clip "Music/main_theme_android" on a source kept across scene loads; it never
/// plays it itself. A second one, once the first has started, destroys its object.</summary>
public sealed class BackgroundMusicSource : Component
{
    public const string ThemeResource = "Music/main_theme_android";

    private static BackgroundMusicSource? instance;

    static BackgroundMusicSource()
    {
        GameRuntime.RegisterReset(() => instance = null);
    }

    public static BackgroundMusicSource? Instance => instance is { } i && i ? i : null;

    public AudioSource? Source { get; private set; }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            GameObject.Destroy();
            return;
        }
        GameObject.DontDestroyOnLoad();
    }

    protected override void Start()
    {
        if (Instance is { } other && other != this)
            return;
        instance = this;
        Source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        if (Context.Resources.SoundPath(ThemeResource) is { } path)
            Source.Clip = new AudioClip(path, "main_theme_android");
    }
}
