using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Economy;

/// <summary>
/// The coin label of the screens. Leaving the menu remembers the balance; a counter enabled later while that
/// remembered value is below the balance counts up to it over two seconds of frames, then shows the balance
/// whenever it changes. Disabling any counter, or enabling one with nothing to count, forgets the value.
/// </summary>
public sealed class CoinsCounterUpdater : Component
{
    public const float DefaultScoreValue = -1f;
    public const float addingCoinsEffectDuration = 2.0f;
    public const int DefaultFrameRate = 60;

    /// <summary>Where the next count-up starts; -1 while idle. Shared by every counter, kept across scenes.</summary>
    public static float scoreBeforeGame = DefaultScoreValue;

    public UILabel? coinsLabel;
    public float addingScoreStep;
    private int oldScore = -1;

    static CoinsCounterUpdater()
    {
        GameRuntime.RegisterReset(() =>
        {
            scoreBeforeGame = DefaultScoreValue;
            Curent = null;
        });
    }

    /// <summary>The counter that woke last.</summary>
    public static CoinsCounterUpdater? Curent { get; private set; }

    public static int CurrentScore => StoreHelper.GetCurrencyCoinsCount();

    /// <summary>Notes the coin balance; the scene switcher calls it when it leaves the menu.</summary>
    public static void saveScoreBeforeGame() => scoreBeforeGame = StoreHelper.GetCurrencyCoinsCount();

    /// <summary>After coins were spent: a running count-up simply continues from the lowered balance.</summary>
    public static void updateScoreAfterSpendingInGame() => scoreBeforeGame = StoreHelper.GetCurrencyCoinsCount();

    protected override void Awake() => Curent = this;

    protected override void Start()
    {
        if (coinsLabel == null)
            GameRuntime.Log.Error("COINS COUNT LABEL IS NULL!!!!");
    }

    protected override void OnEnable()
    {
        if (scoreBeforeGame == DefaultScoreValue)
            return;
        int balance = CurrentScore;
        if (scoreBeforeGame < balance)
        {
            int rate = Context.Time.TargetFrameRate > 0 ? Context.Time.TargetFrameRate : DefaultFrameRate;
            addingScoreStep = (balance - scoreBeforeGame) / addingCoinsEffectDuration / rate;
        }
        else
        {
            scoreBeforeGame = DefaultScoreValue;
        }
    }

    protected override void OnDisable() => scoreBeforeGame = DefaultScoreValue;

    protected override void LateUpdate()
    {
        int balance = CurrentScore;
        if (scoreBeforeGame == DefaultScoreValue)
        {
            if (balance != oldScore)
            {
                Show(balance);
                oldScore = balance;
            }
            return;
        }
        if (scoreBeforeGame >= balance)
        {
            scoreBeforeGame = DefaultScoreValue;
            Show(balance);
            oldScore = balance;
            return;
        }
        float v = scoreBeforeGame + addingScoreStep;
        if (v == scoreBeforeGame)
            return;
        Show((int)Math.Min(v, balance));
        scoreBeforeGame = v;
    }

    private void Show(int value)
    {
        if (coinsLabel != null)
            coinsLabel.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
