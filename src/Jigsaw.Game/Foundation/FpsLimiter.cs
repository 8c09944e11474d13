using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Foundation;

/// <summary>Fixes the frame rate for the whole run: vertical sync off, <see cref="MaxFrameRate"/> frames a second.</summary>
public sealed class FpsLimiter : Component
{
    public int MaxFrameRate { get; set; } = 60;

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad();
        Context.Time.VSyncCount = 0;
        Context.Time.TargetFrameRate = MaxFrameRate;
    }
}
