using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Online;

/// <summary>
/// The button that is either the news button of the game's social page (with a badge when there is news) or the
/// cross-promotion button of the sister game. When it starts it asks the sister game's profile server whether the
/// device is known there: known, the cross-promotion panel shows; not known, the news panel shows and a one-time
/// coin reward is paid. A check that failed (no answer, or an error other than "not found") shows the news panel
/// and pays nothing, so the reward waits for a check that really answered.
/// </summary>
public sealed class CrossPromoChanger : Component
{
    public const string PlatformPostfix = "Android";
    public const string RequestKey = "CrossPromoPopUpRequest";
    public const int RewardCoins = 1000;
    public const string NewsPageUrl = "https://social.vorrel.example/vorreljigsawpuzzles";
    public const string SisterApplication = "com.vorrel.jigsaw.blue";

    public GameObject? ReadNewsPanel;
    public GameObject? CrossPromoPanel;
    public GameObject? FBSpriteAnimation;
    public DateTime DateCrossPromoStart = new(2018, 5, 31, 0, 0, 0);
    public string CrossPromoApplication = SisterApplication;
    public bool doWeNeedFB;
    public bool isCrossPromoEnabled;
    public string platformPostfix = PlatformPostfix;

    /// <summary>The check is still out; the panels stay as they are until it answers.</summary>
    public bool IsWaitingForCheck { get; private set; }

    protected override void Start()
    {
        if (IsEligible())
        {
            IsWaitingForCheck = true;
            ServerManager.CrossPromoApplicationInstalled((found, answered) =>
            {
                IsWaitingForCheck = false;
                if (GameObject)
                    UpdateCrossPromoVisibility(found, answered);
            });
            return;
        }
        ShowNews();
    }

    /// <summary>The check's answer: <paramref name="found"/> a success status; <paramref name="answered"/> the
    /// server really answered (a success, or 404 "not found"); no answer or another error is a failed check.</summary>
    public void UpdateCrossPromoVisibility(bool found, bool answered = true)
    {
        bool failed = !found && !answered;
        if (!SettingsManager.GetBoolean(SettingsManager.CrossApplicationIsInstalled, false) && !failed)
            SettingsManager.SetBoolean(SettingsManager.CrossApplicationIsInstalled, found);
        if (found)
        {
            SetActive(ReadNewsPanel, false);
            SetActive(CrossPromoPanel, true);
            OnTap(() => CrossPromoPopUpOpen(this));
            return;
        }
        ShowNews();
        FacebookUpdate();
        if (!failed)
            GetReward();
    }

    public void FacebookUpdate()
    {
        if (!doWeNeedFB)
            return;
        SetActive(FBSpriteAnimation, FacebookManager.HasFBPageUpdate);
        ShowNews();
    }

    /// <summary>The one-time reward: paid once per installation while cross-promotion is enabled.</summary>
    public void GetReward()
    {
        if (SettingsManager.GetBoolean(SettingsManager.IsGetRewardForCrossPromo, false) || !isCrossPromoEnabled)
            return;
        CurrencyRewardManager.GiveCoinsToUser(RewardCoins);
        SettingsManager.SetBoolean(SettingsManager.IsGetRewardForCrossPromo, true);
    }

    public void OnClickPromo() => PackageLauncher.Instance.DoSearchQuery(UITexts.Text(RequestKey + platformPostfix));

    public void CrossPromoPopUpOpen(object? sender) =>
        NavigationController.PushViewControllerPopUp(new CrossPromoPopUpController(OnClickPromo));

    public void OnFacebookClick(object? sender)
    {
        SetActive(FBSpriteAnimation, false);
        FacebookManager.LastFBVisit = GameRuntime.Context.Clock.Now;
        GameRuntime.Context.Web.OpenUrl(NewsPageUrl);
    }

    private bool IsEligible()
    {
        string language = GameRuntime.Context.Localization.CurrentLanguageCode;
        return (language == "en" || language == "ru") && GameRuntime.Context.Clock.Now > DateCrossPromoStart && isCrossPromoEnabled;
    }

    private void ShowNews()
    {
        SetActive(ReadNewsPanel, doWeNeedFB);
        SetActive(CrossPromoPanel, false);
        OnTap(() => OnFacebookClick(this));
    }

    private void OnTap(Action action) => GameObject.GetComponent<UIButton>()?.OnClick.Set(action);

    private static void SetActive(GameObject? panel, bool active)
    {
        if (panel != null)
            panel.SetActive(active);
    }
}
