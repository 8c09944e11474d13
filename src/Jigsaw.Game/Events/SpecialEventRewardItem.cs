/*
 * Shows one reward step and plays its paid animation as a chain of tweens. Init must run first: it
 * fills the labels and icons and, for a step flagged IsFirstAchived, hooks up the tween callbacks.
 * RewardDone then starts the alpha and scale tweens; the alpha tween's end calls StartFlySection,
 * and the position tween's end calls StopPlay, which hides the flying copy and runs the reposition
 * callback.
 */
using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Tweens;
using Jigsaw.Game.Media;

namespace Jigsaw.Game.Events;

/// <summary>One reward step on the event page: a coin or a magnet with its amount, a done mark once paid, and
/// the first time it is shown paid, a copy that flies off.</summary>
public sealed class SpecialEventRewardItem : Component
{
    public GameObject BackgroundDone = null!;
    public GameObject Magnet = null!;
    public GameObject GoldPiece = null!;
    public UILabel labelReward = null!;
    public GameObject FlyMagnet = null!;
    public GameObject FlyGoldPiece = null!;
    public UILabel flyLabelReward = null!;
    public GameObject flySection = null!;
    public string IdUsedReward = "";

    public TweenAlpha _tweenAlpha = null!;
    public TweenPosition _tweenPosition = null!;
    public TweenScale _tweenScale = null!;

    private SpecialEventReward? _reward;
    private Action? _reposition;

    public SpecialEventReward? Reward => _reward;

    public void Init(SpecialEventReward reward, Action? reposition)
    {
        _reward = reward;
        _reposition = reposition;
        IdUsedReward = reward.Id;
        // An amount of 50 reads "+50" on both the step and its flying copy.
        string amount = string.Format(CultureInfo.InvariantCulture, "+{0}", reward.RewardAmount);
        labelReward.Text = amount;
        flyLabelReward.Text = amount;
        // An ItemId that matches neither constant leaves both icons hidden, so only the amount
        // shows.
        bool coin = reward.ItemId == SpecialEventReward.CoinItemId;
        bool magnet = reward.ItemId == SpecialEventReward.MagnetItemId;
        GoldPiece.SetActive(coin);
        FlyGoldPiece.SetActive(coin);
        Magnet.SetActive(magnet);
        FlyMagnet.SetActive(magnet);
        BackgroundDone.SetActive(reward.Achieved);
        flySection.SetActive(false);
        if (reward.IsFirstAchived)
        {
            _tweenAlpha.OnFinished.Set(StartFlySection);
            _tweenPosition.OnFinished.Set(StopPlay);
        }
        else
        {
            // No scale tween will run for this step, so its full size is set directly.
            _tweenScale.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <summary>On the page's showing: a step paid by the latest update plays its animation once.</summary>
    public void RewardDone()
    {
        if (_reward is not { IsFirstAchived: true } reward)
            return;
        MusicPlayer.PlayMagnetBuySound();
        _tweenAlpha.ResetToBeginning();
        _tweenAlpha.PlayForward();
        _tweenScale.ResetToBeginning();
        _tweenScale.PlayForward();
        // Cleared on the reward object itself, so a later call returns early and a later Init with
        // the same object takes the branch without animation.
        reward.IsFirstAchived = false;
    }

    public void StartFlySection()
    {
        flySection.SetActive(true);
        _tweenPosition.ResetToBeginning();
        _tweenPosition.PlayForward();
    }

    public void StopPlay()
    {
        flySection.SetActive(false);
        _reposition?.Invoke();
    }

    /// <summary>
    /// Clearing the handlers keeps a tween that finishes later from calling back into this item or
    /// the page's reposition callback.
    /// </summary>
    public void Dispose()
    {
        _tweenAlpha.OnFinished.Clear();
        _tweenPosition.OnFinished.Clear();
        _reposition = null;
    }
}
