using System.Collections;
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Media;

namespace Jigsaw.Game.Events.MiniGames;

/// <summary>
/// The laugh meter: a marker runs to and fro along a bar of nine sectors; the stop wins the sector under it,
/// whose score is the number of pieces unlocked. The result is known from the stop on (<see cref="StoppedScore"/>)
/// and handed to the host two seconds later.
/// </summary>
public sealed class LaughtMeasureGame : Component, IMiniGame
{
    public const float Speed = 1.2f;
    public static float timeStop = 1f;

    public bool moveSliderThumb;
    public Transform? sliderThumb;
    public UIProgressBar mechanism = null!;
    public GameObject? panelBallon;
    public UIButton btnStop = null!;
    public UIWidget? gameArea;

    /// <summary>The bar's length in UI pixels, along which the marker is placed.</summary>
    public float barWidth;

    private float _speed;
    private bool _isStarted;
    private int _direction = 1;
    private IManagerMiniGame? _manager;
    private readonly List<Sector> _sectors = new();

    /// <summary>The won score once stopped and not yet handed over; null before the stop and after the result.</summary>
    public int? StoppedScore { get; private set; }

    public bool IsStarted => _isStarted;

    public IReadOnlyList<Sector> Sectors => _sectors;

    public void Init(Vector2 resolution, IManagerMiniGame manager) => Init(0, resolution, manager);

    public void Init(int numberGameParametrs, Vector2 resolution, IManagerMiniGame manager)
    {
        _manager = manager;
        gameArea?.SetSize((int)resolution.X, (int)resolution.Y);
        InitGame(GameParametrs.GetParametrs(numberGameParametrs), Speed);
        btnStop.OnClick.Set(Stop);
    }

    public void InitGame(IReadOnlyList<(Vector2 Border, int Score)> sectors, float speed)
    {
        _speed = speed;
        var balloons = panelBallon?.GetComponentsInChildren<BalloonBehaviour>(includeInactive: true) ?? new List<BalloonBehaviour>();
        _sectors.Clear();
        for (int i = 0; i < sectors.Count; i++)
        {
            string id = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var sector = new Sector { Id = id, BorderSector = sectors[i].Border, Score = sectors[i].Score, Balloon = balloons.Find(b => b.Id == id) };
            sector.Balloon?.Init(sector.Score);
            _sectors.Add(sector);
        }
    }

    public void StartGame()
    {
        MusicPlayer.PlayPuzzlePutToFieldSound();
        _isStarted = true;
    }

    /// <summary>The first sector (in table order) that holds <paramref name="v"/>.</summary>
    public Sector? FindTrueSector(float v) => _sectors.Find(s => s.Holds(v));

    public void Stop()
    {
        btnStop.OnClick.Clear();
        moveSliderThumb = true;
        _isStarted = false;
        var winner = FindTrueSector(mechanism.Value);
        foreach (var sector in _sectors)
            sector.Balloon?.FindSector(sector == winner);
        StoppedScore = winner?.Score ?? 0;
        StartCoroutine(finished(StoppedScore.Value));
    }

    /// <summary>Hands a stopped game's result over now (the screen closes before its time); false when there is
    /// none to hand over.</summary>
    public bool FinishNow()
    {
        if (StoppedScore is not { } score)
            return false;
        StoppedScore = null;
        StopAllCoroutines();
        _manager?.Finished(score);
        return true;
    }

    protected override void Update()
    {
        float dt = Context.Time.DeltaTime;
        if (_isStarted)
        {
            if (mechanism.Value >= 1f || mechanism.Value <= 0f)
                _direction = -_direction;
            mechanism.Value = Math.Clamp(mechanism.Value + _speed * _direction * dt, 0f, 1f);
            if (sliderThumb != null)
                sliderThumb.LocalPosition = sliderThumb.LocalPosition with { X = (mechanism.Value - 0.5f) * barWidth };
        }
        else if (moveSliderThumb && sliderThumb != null)
        {
            sliderThumb.LocalPosition += new Vector3(0f, 2f * dt * 100f, 0f);
        }
    }

    private IEnumerator finished(int score)
    {
        yield return new WaitForSeconds(timeStop);
        MusicPlayer.PlayCongratulationsSound();
        yield return exit(score);
    }

    private IEnumerator exit(int score)
    {
        yield return new WaitForSeconds(1f);
        if (StoppedScore == null)
            yield break;
        StoppedScore = null;
        _manager?.Finished(score);
    }
}
