using System.Globalization;

namespace Ruvo;

/// <summary>
/// An icon and the amount of one kind of goods. The amount shown runs behind the player's, or ahead of it, while goods fly, and
/// catches up when they have landed.
/// </summary>
public abstract partial class GoodsCounter : CommonBehaviour, IPlayDataCallbackBase
{
    private const int MostPulses = 15;

    /// <summary>
    /// Seconds for which a spend may be shown before it is paid: the tower takes rubies after its own animation.
    /// </summary>
    private const float PaymentPatience = 6;

    private readonly float _countAnimationScaleValue = 1.1f;
    private float _countAnimationTime = 0.1f;
    private Node _iconTr = null!, _scaleGroup = null!;
    private Skeleton _getSpine = null!, _bgSpine = null!;
    private int _timesSet;
    private double? _catchUpTime;
    private bool _catchUpCounts;

    public abstract GoodsType Kind { get; }

    /// <summary>The amount on display, or the one that it is counting to.</summary>
    public int Shown { get; private set; }

    /// <summary>A get or use animation runs, and others are refused.</summary>
    public bool isStart { get; private set; }

    /// <summary>Where the flash of an arriving icon is put.</summary>
    public Node EffectTr { get; private set; } = null!;

    public Text haveCount { get; private set; } = null!;

    public Vector2 IconPosition => _iconTr.Position;

    public bool ValidPlayDataRecvState => true;

    internal bool IsInFlight => GoodsGetManager.Instance.OrNull()?.IsCarrying(Kind) == true;

    protected static PlayerInfoData Player => DataManager.PlayerInfo;

    protected Node IconTr => _iconTr;

    /// <summary>What the player really has.</summary>
    protected abstract int Held { get; }

    /// <param name="Complete">Runs after a count, so not when there was nothing to count.</param>
    public void SetUI(int value, bool isAnimation, Action? Complete = null)
    {
        if (isAnimation)
        {
            CountAnimation(haveCount, _scaleGroup, Shown, value, FXSound.None, Complete);
        }
        else
        {
            _timesSet++;
            haveCount.Value = GetCurrencyString(value);
        }

        Shown = value;
    }

    public void Add(int addValue, bool isAnimation, Action? Complete = null) => SetUI(Shown + addValue, isAnimation, Complete);

    public void RefreshUI(bool isAnimation) => SetUI(Held, isAnimation);

    public void StartGetAnimation()
    {
        if (isStart) return;

        SpineUtility.SetAnimation(_getSpine, 0, "Get", loop: true);
        StartUseAnimation();
    }

    /// <param name="complete">Runs when the glow has gone round once.</param>
    public void StartUseAnimation(Action? complete = null)
    {
        if (isStart) return;

        isStart = true;
        _bgSpine.Node.SetActive(true);
        SpineUtility.SetAnimation(_bgSpine, 0, "Idle", loop: true, complete: complete);
    }

    public void StopGetAnimation()
    {
        // A fresh start also drops the completion of a glow that is cut short, which would else end the next one.
        _getSpine.Initialize();
        _bgSpine.Initialize();
        _bgSpine.Node.SetActive(false);
        isStart = false;
    }

    public void CountAnimation(
        Text text, Node iconTransform, long currentCount, long nextCount, FXSound sound, Action? Complete = null)
    {
        long change = nextCount - currentCount;
        if (change == 0) return;

        sound.Play();
        int timesSet = _timesSet;
        Tween.Progress(_countAnimationTime, t =>
        {
            Write(currentCount + (long)(change * t));
            iconTransform.Scaled(1 + (_countAnimationScaleValue - 1) * MathF.Sin(Math.Min(change, MostPulses) * t * MathF.PI));
        }).Link(text).OnComplete(() =>
        {
            Write(nextCount);
            iconTransform.Scaled(1);
            Complete?.Invoke();
        });

        // An amount that was set outright meanwhile is the newer one.
        void Write(long amount)
        {
            if (timesSet == _timesSet) text.Value = GetCurrencyString(amount);
        }
    }

    public virtual string GetCurrencyString(long value) => value.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>The chime of a gain, held back by a frame.</summary>
    public static IEnumerator PlayGetSound()
    {
        yield return null;
        FXSound.GetRuby.Play();
    }

    public abstract void PlayDataResultCallback(ushort major, ushort minor, short result);

    public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);

    public void RemovePlayDataBaseCallback() => PlayDataManager.Instance.RemovePlayDataCallback(this);

    /// <summary>
    /// Shows the player's amount at the end of the first frame in which no icons carry this kind. Refreshing at once would
    /// count a gain twice, when the screen that was granted it goes on to fly it.
    /// </summary>
    internal void CatchUp(bool isAnimation = true) => (_catchUpTime, _catchUpCounts) = (Time.Now, isAnimation);

    /// <summary>
    /// Catches up once a gain has flown, except on the result screen: a song's winnings are granted long before they fly,
    /// and a box opened in between would have them counted twice.
    /// </summary>
    internal void CatchUpAfterGain()
    {
        if (GameManager.SceneCtr?.CurrentScene != SceneType.Ingame) CatchUp();
    }

    /// <summary>A spend has been shown; should it never be paid, the amount comes back.</summary>
    internal void AwaitPayment() => (_catchUpTime, _catchUpCounts) = (Time.Now + PaymentPatience, true);

    /// <summary>Drops whatever was under way and shows the player's amount.</summary>
    internal void Rest()
    {
        StopGetAnimation();
        _scaleGroup.Scaled(1);
        _catchUpTime = null;
        RefreshUI(isAnimation: false);
    }

    /// <summary>Grouped below <paramref name="unit"/>; from there on counted in that unit.</summary>
    protected static string Shortened(long value, int unit, string format) => value < unit
        ? value.ToString("n0", CultureInfo.InvariantCulture)
        : string.Format(CultureInfo.InvariantCulture, format, value / (float)unit);

    /// <summary>Counts up to what the player has just bought.</summary>
    protected void ShowPurchase(FXSound sound)
    {
        sound.Play();
        if (Shown == Held) return;

        StartGetAnimation();
        SetUI(Held, isAnimation: true, StopGetAnimation);
    }

    protected override void OnStart()
    {
        AddPlayDataBaseCallback();

        // A counter that first appears for a gain was set before the grant, and the icons bring the rest.
        if (!IsInFlight) RefreshUI(isAnimation: false);
    }

    protected override void OnLateUpdate()
    {
        if (!(Time.Now >= _catchUpTime) || IsInFlight) return;

        _catchUpTime = null;
        if (Shown != Held) RefreshUI(_catchUpCounts);
    }

    protected override void OnDestroy() => RemovePlayDataBaseCallback();
}
