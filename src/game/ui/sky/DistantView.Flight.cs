/*
 * Runs the cloud flight as two routines: StartAutoScroll keeps the time and reports completion,
 * while StreamClouds launches pooled clouds beside it. Clouds in use stay in _useCloudList until
 * StopStream gives them back. _cloudProcess stays set after the last launch, until EndFlight, and
 * so tells the rest of the class that there is still a flight to clear away.
 */
namespace Ruvo;

// The flight from the title to the tower: the logo fades while clouds stream past.
public sealed partial class DistantView
{
    private const float _totalTime = 1, _accelation = 0.02f, _maxDuration = 1;
    private const float CloudCeiling = 1300;
    private const int CloudsPerBatch = 3;

    private readonly List<ObjectPoolWrapper<Node>> _useCloudList = [];
    private float _initDuration = 0.9f;
    private ObjectPool<Node>? _cloudPool;
    private Routine? _cloudProcess;
    private Tween? _logoFade;

    public ObjectPool<Node>? CloudPool => _cloudPool;

    /// <summary>For the caller to run. <paramref name="complete"/> always comes, while the last clouds still rise.</summary>
    public IEnumerator StartAutoScroll(Action? complete = null)
    {
        SetDefaultView();
        _uiMain.SetActive(true);
        yield return null;

        // Coming back from play there is no flight: the logo and clouds are hidden again and the
        // caller goes on at once.
        if (GameManager.SceneCtr.PrevScene == SceneType.Ingame)
        {
            ResetView();
            complete?.Invoke();
            yield break;
        }

        StopStream();
        _logoFade?.Kill();
        _logoFade = Tween.To(() => _logoImg.Alpha, alpha => _logoImg.Alpha = _premiumSpine.Alpha = alpha, 0, 1)
            .Delay(0.2f).Ease(Ease.InOutQuad);
        var stream = _cloudProcess = StartRoutine(StreamClouds(_cloudPool ?? BuildCloudPool()));
        // Completion comes after 0.8 s, before the logo has faded out, which takes 0.2 s of delay
        // and 1 s of fade. The 2 s that follow let the last clouds finish rising.
        yield return WaitSecond.Get(_totalTime - _totalTime / 5);

        complete?.Invoke();
        yield return WaitSecond.Get(2);

        // A later flight tidies up after itself.
        if (_cloudProcess == stream) EndFlight();
    }

    private ObjectPool<Node> BuildCloudPool() => _cloudPool = new ObjectPool<Node>
    {
        InitializeCreateCount = 40,
        ExpandCreateCount = 5,
        OnTake = Stow,
        OnRelease = Stow,
        OnObjectDestroy = cloud => cloud.Destroy(),
        OnCreate = () => CloudTemplates[Rng.Range(0, CloudTemplates.Length)]().Hidden().Spawn(_cloudRect),
    };

    /// <summary>
    /// Runs both on taking and on releasing, so a cloud comes out of the pool hidden and still, and
    /// Launch has to switch it on.
    /// </summary>
    private static void Stow(Node cloud)
    {
        cloud.KillTweens();
        cloud.SetActive(false);
        cloud.LocalPosition = Vector2.Zero;
    }

    private IEnumerator StreamClouds(ObjectPool<Node> pool)
    {
        yield return null;
        for (float elapsed = 0, acceleration = 0; elapsed <= _totalTime;)
        {
            elapsed += Time.SmoothDelta;
            yield return null;
            for (int i = 0; i < CloudsPerBatch; i++) Launch(pool.Take());

            // Each round adds at least 0.1 s, so there are at most 11 rounds and 33 clouds, fewer
            // than the 40 the pool starts with.
            float pause = Rng.Range(0.1f, 0.25f);
            yield return Wait.Seconds(pause);
            elapsed += pause;
            acceleration += _accelation;
            // The rise grows longer by a growing step: 0.9, 0.92, 0.96, then 1, where it is
            // capped.
            _initDuration = MathF.Min(_initDuration + acceleration, _maxDuration);
        }
    }

    private void Launch(ObjectPoolWrapper<Node> cloud)
    {
        _useCloudList.Add(cloud);
        var start = _startTrs[Rng.Range(0, _startTrs.Length - 1)];
        cloud.Value.SetActive(true);
        cloud.Value.TweenLocalPosition(start with { Y = CloudCeiling }, _initDuration).From(start).Ease(Ease.OutQuad);
    }

    private void StopStream()
    {
        // The routine stops first, so that it cannot launch another cloud while the used ones go
        // back.
        CommonUtility.StopCoroutineAndInitialize(ref _cloudProcess);
        foreach (var cloud in _useCloudList) cloud.Release();
        _useCloudList.Clear();
    }

    private void EndFlight()
    {
        // Clouds must be back in the pool before it is disposed of. The next flight builds a new
        // pool.
        StopStream();
        ResetView();
        _cloudPool?.Dispose();
        _cloudPool = null;
    }
}
