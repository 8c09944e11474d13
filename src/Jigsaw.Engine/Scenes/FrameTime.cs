namespace Jigsaw.Engine.Scenes;

/// <summary>
/// Frame time of one host: the host advances it once at the start of every frame from the time the back end
/// measured (or the headless host's fixed step). Nothing in the engine reads the wall clock for frame time.
/// </summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the last frame (the unscaled delta, capped by <see cref="MaximumDeltaTime"/>,
    /// times <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the last frame, as measured, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the host started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Factor from unscaled to scaled time; 0 freezes scaled time, timed waits and fixed steps.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>The longest frame time that counts towards scaled time (the cap applies before
    /// <see cref="TimeScale"/>), so a stall (a debugger, a slow load) does not make everything jump.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames a second asked of the back end; 0 or less means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Display refreshes per frame; 0 switches vertical sync off.</summary>
    public int VSyncCount { get; set; } = 1;

    internal void BeginFrame(TimeSpan elapsed)
    {
        float unscaled = (float)Math.Max(0, elapsed.TotalSeconds);
        UnscaledDeltaTime = unscaled;
        DeltaTime = Math.Min(unscaled, MaximumDeltaTime) * _timeScale;
        UnscaledTime += unscaled;
        Time += DeltaTime;
        FrameCount++;
    }
}
