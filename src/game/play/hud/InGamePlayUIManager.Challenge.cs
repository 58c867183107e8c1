/*
 * Drives the challenge mode's energy gauge, the flask beside it, the four item slots and the
 * game-over screen. Init calls InitChallenge in challenge mode only, which fills the slots and
 * sets the gauge full. During play, SetChallengeGauge sets the fill and its colour and, when asked
 * to animate, passes Idle or Warn on to SetPotionAniState. That method remembers the current state
 * in _curAniState, so repeated requests don't restart the flask. The pale action bar and the
 * twinkle run apart from that state.
 */
namespace Ruvo.GameMode;

// The challenge mode's energy gauge and items.
public sealed partial class InGamePlayUIManager
{
    /// <summary>
    /// SetPotionAniState plays on this track, while InitChallenge and HeartAnim play on track 0 and
    /// leave _curAniState as it is.
    /// </summary>
    private const int PotionTrack = 1;

    /// <summary>What <see cref="HeartAnim"/> plays.</summary>
    public PotionAniState testState;

    private readonly float _warningValue = 0.1f;
    private PotionAniState _curAniState;

    /// <summary>What the flask beside the gauge is doing.</summary>
    public enum PotionAniState { None, Get, Idle, Warn, Miss }

    public void SetChallengeItem()
    {
        // Icons go by slot but type, count and tooltip go by row, so the table must list the items
        // in the order of Items and hold no more than its four entries. A missing table leaves the
        // slots as they were.
        foreach (var (slot, row) in (ChallengeItemDataUtility.ChallengeItemTableData ?? []).Index())
        {
            var item = (RewardType)row.RewardType;
            string tooltip = LanguageUtility.GetDescription(row.ItemDesc);
            _challengeItemList[slot].SetItem(row.Index, row.ShopIndex, item, _challengeIconSprite[slot], Owned(item), tooltip);
        }
    }

    public void SetChallengeItemTooltip(Node tr, string tooltip, bool isShow) =>
        _challengeItemTootip.SetTooltip(tr, tooltip, isShow);

    public void SetActiveChallengeGroup(bool flag) => _challengeItemGroup.SetActive(flag);

    public float GetChallengeGaugeValue() => _challengGauge.FillAmount;

    public void SetChallengeGauge(float value, bool isAnimation)
    {
        // The limit itself counts as low: 0.1 gives the red sprite and Warn, 0.11 the green sprite
        // and Idle. The sprite follows the value even when isAnimation is false; only the flask
        // then stays as it is.
        bool isLow = value <= _warningValue;
        _challengGauge.FillAmount = value;
        _challengGauge.Sprite = isLow ? _redSprite : _greenSprite;
        if (isAnimation) SetPotionAniState(isLow ? PotionAniState.Warn : PotionAniState.Idle);
    }

    /// <summary>Asking for the current state does nothing, and <paramref name="complete"/> then never runs.</summary>
    public void SetPotionAniState(PotionAniState State, Action? complete = null)
    {
        if (State == _curAniState) return;

        _curAniState = State;
        if (State is PotionAniState.Idle or PotionAniState.Warn)
        {
            SpineUtility.AddAnimation(_potionGaugeSpine, PotionTrack, $"{State}", loop: true, isTrack: true);
        }
        else if (State is PotionAniState.Get or PotionAniState.Miss)
        {
            _potionGaugeSpine.Initialize();
            SpineUtility.SetAnimation(_potionGaugeSpine, PotionTrack, $"{State}", loop: false, isTrack: true, complete: () =>
            {
                complete?.Invoke();
                // With Idle recorded, the same Get or Miss can be asked for again, and Warn gets
                // through too, while a request for Idle counts as already met.
                _curAniState = PotionAniState.Idle;
            });
        }
    }

    /// <summary>Runs the pale bar behind the gauge, which shows how much was just lost or won.</summary>
    public void SetChallengeActionGauge(float startValue, float endValue, float duration, Action? onComplete) =>
        Tween.Value(startValue, endValue, duration, fill => _challengeActionGauge.FillAmount = fill)
            .Ease(Ease.Linear)
            .Link(this)
            .OnComplete(() =>
            {
                // The bar is emptied before the callback, so a new run started there keeps its own
                // fill.
                _challengeActionGauge.FillAmount = 0;
                onComplete?.Invoke();
            });

    /// <summary>Sends a glitter along the gauge, for a potion that was caught.</summary>
    public void ShowPotionTwinkle()
    {
        _potionGaugeTwinkleSpine.Node.SetActive(true);
        SpineUtility.SetAnimation(_potionGaugeTwinkleSpine, 0, "Intro", loop: false);
    }

    public void SetGameover(Action? complete)
    {
        _gameOverGroup.SetActive(true);
        FXSound.ChallengeGameEnd.Play();
        SpineUtility.SetAnimation(_gameoverSpine, 0, "Intro", loop: false, complete: () =>
        {
            // The callback runs while the game-over group is still showing; the group is hidden
            // only once it returns.
            complete?.Invoke();
            _gameOverGroup.SetActive(false);
        });
    }

    [Button(nameof(HeartAnim))]
    public void HeartAnim()
    {
        if (testState is PotionAniState.Get or PotionAniState.Idle or PotionAniState.Warn)
            SpineUtility.SetAnimation(_potionGaugeSpine, 0, testState.ToString(), loop: testState != PotionAniState.Get);
    }

    private static int Owned(RewardType item) => item switch
    {
        RewardType.SuperRecoveryPotion => DataManager.PlayerInfo.SuperRecoveryPotion,
        RewardType.BombRemovalItem => DataManager.PlayerInfo.BombRemovalItem,
        RewardType.SlowdownItem => DataManager.PlayerInfo.SlowdownItem,
        RewardType.EnduranceItem => DataManager.PlayerInfo.EnduranceItem,
        _ => 0,
    };

    /// <summary>
    /// Runs after InitScore, at the end of Init. The full gauge is set without animation, and the
    /// flask is then reset and given its Idle directly on track 0, not through SetPotionAniState.
    /// </summary>
    private void InitChallenge()
    {
        SetChallengeItem();
        SetChallengeGauge(1, isAnimation: false);
        _challengeActionGauge.FillAmount = 0;
        _potionGaugeSpine.Initialize();
        SpineUtility.SetAnimation(_potionGaugeSpine, 0, "Idle", loop: false);
    }
}
