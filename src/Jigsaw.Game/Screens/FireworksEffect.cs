/*
 * Animates a fixed pool of sprites as repeating bursts of sparks. Start sizes the velocity and age
 * arrays to the pool and marks the sparks as spent; Update then counts down to the next burst and
 * moves the sparks still alive. Burst takes sprites from the pool in ring order, and one index
 * means the same spark in sparks, _velocity and _age.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// Bursts of coloured sparks above the congratulations card: every burst throws its sparks out from a point,
/// they fall a little and fade. The sparks are made once and reused. Its own generator, so the shared one of
/// the saved games is left alone.
/// </summary>
public sealed class FireworksEffect : Component
{
    public const float BurstInterval = 0.8f;
    public const float SparkLife = 1.3f;

    public UISprite[] sparks = Array.Empty<UISprite>();
    public Color[] palette = Array.Empty<Color>();
    public float spread = 420f;
    public int sparksPerBurst = 14;

    private readonly SharedRandom _random = new(20261227);
    private Vector2[] _velocity = Array.Empty<Vector2>();
    private float[] _age = Array.Empty<float>();
    private float _nextBurst;
    private int _nextSpark;

    protected override void Start()
    {
        _velocity = new Vector2[sparks.Length];
        // An age of SparkLife means spent, so Update skips these sparks until Burst sets their age
        // to 0.
        _age = Enumerable.Repeat(SparkLife, sparks.Length).ToArray();
        foreach (var spark in sparks)
            spark.Alpha = 0f;
    }

    protected override void Update()
    {
        // The loop indexes _age and _velocity by the sparks' count, so it must not run while the
        // lengths differ.
        if (_age.Length != sparks.Length)
            return;
        float dt = Context.Time.UnscaledDeltaTime;
        _nextBurst -= dt;
        if (_nextBurst <= 0f)
        {
            Burst();
            // Set afresh, not added to, so a long frame gives one burst instead of several
            // catching up.
            _nextBurst = BurstInterval;
        }
        for (int i = 0; i < sparks.Length; i++)
        {
            if (_age[i] >= SparkLife)
                continue;
            _age[i] += dt;
            _velocity[i] += new Vector2(0f, -160f * dt);
            var p = sparks[i].Transform.LocalPosition;
            sparks[i].Transform.LocalPosition = p + new Vector3(_velocity[i] * dt, 0f);
            sparks[i].Alpha = Math.Clamp(1f - _age[i] / SparkLife, 0f, 1f);
        }
    }

    private void Burst()
    {
        if (sparks.Length == 0)
            return;
        var centre = new Vector2(_random.Range(-spread / 2f, spread / 2f), _random.Range(40f, 130f));
        var colour = palette.Length > 0 ? palette[_random.Range(0, palette.Length)] : Color.White;
        for (int n = 0; n < sparksPerBurst; n++)
        {
            int i = _nextSpark;
            // Bursts 0.8 s apart with a 1.3 s life overlap by two: 28 sprites at 14 per burst; a
            // smaller pool restarts sparks still in flight.
            _nextSpark = (_nextSpark + 1) % sparks.Length;
            // With 14 sparks the step is about 0.45 rad, so a jitter of 0.15 either way never
            // swaps neighbours.
            float angle = MathF.Tau * n / sparksPerBurst + _random.Range(-0.15f, 0.15f);
            float speed = _random.Range(110f, 190f);
            _velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            _age[i] = 0f;
            sparks[i].Transform.LocalPosition = new Vector3(centre, 0f);
            sparks[i].Color = colour;
        }
    }
}
