/*
 * Boots the services in a fixed order when the manager is set up, then passes updates, late
 * updates and fixed updates on to plain managers held in three lists. BaseManager's constructor
 * calls AddManagerInterface, which files a manager by the interfaces it implements. The pause
 * listeners go through the same Enlist, Delist and CallEach helpers. NetworkState and SceneCtr
 * stay null until OnSetUp has run InitializeAwake.
 */
namespace Ruvo;

/// <summary>Boots the services, drives the plain managers and hosts routines that outlive scenes.</summary>
public sealed partial class GameManager : PersistentManager<GameManager>
{
    private readonly List<ManagerUpdate> _update = [];
    private readonly List<ManagerLateUpdate> _lateupdate = [];
    private readonly List<ManagerFixedUpdate> _fixedupdate = [];
    private float _playtime;

    public static NetworkReachabilityState NetworkState { get; private set; } = null!;

    /// <summary>Scenes read this directly, so the game manager has to be made before the first of them.</summary>
    public static SceneControllManager SceneCtr { get; private set; } = null!;

    /// <summary>Scaled seconds since the boot.</summary>
    public float PlayTime => _playtime;

    /// <summary>
    /// Called from BaseManager's constructor, before the body of the derived constructor has run,
    /// so this may store the reference but must not call the manager.
    /// </summary>
    public void AddManagerInterface(BaseManager basemanager)
    {
        Enlist(_update, basemanager);
        Enlist(_lateupdate, basemanager);
        Enlist(_fixedupdate, basemanager);
    }

    public void RemoveManagerInterface(BaseManager basemanager)
    {
        Delist(_update, basemanager);
        Delist(_lateupdate, basemanager);
        Delist(_fixedupdate, basemanager);
    }

    protected override void OnSetUp()
    {
        InitializeAwake();
        App.Display.KeepAwake = true;
        App.Display.VerticalSync = false;
        App.Display.FrameRate = 60;
    }

    protected override void OnUpdate()
    {
        // Added before the managers run, so the play time they read includes this frame.
        _playtime += Time.Delta;
        CallEach(_update, static manager => manager.Update());
    }

    protected override void OnLateUpdate() => CallEach(_lateupdate, static manager => manager.LateUpdate());

    protected override void OnFixedUpdate() => CallEach(_fixedupdate, static manager => manager.FixedUpdate());

    private static void InitializeAwake()
    {
        NetworkState = new NetworkReachabilityState();
        SceneCtr = new SceneControllManager();
        Rng.Seed(Clock.Now.Millisecond * Rng.Range(100, 10000));
        ResourceLoad.Initialize();
        InitTween();
        SoundManager.Instance.Initialize();
        OptionDataManager.Instance.LoadOptionData();
        CSVDataManager.Instance.DefaultLoadCSVData();
        // The language comes from the option data, so LoadOptionData has to run first.
        FontUtility.Instance.GetFontResource(OptionDataManager.Instance.LanguageType);
        AnalyticsManager.Instance.Init();
        CloudDataManager.Instance.Initialize();
        NotificationManager.Instance.Initialized();
        FaceBookManager.Instance.Init();
        Platform.Vibration.Initialize();
    }

    private static void InitTween() => Tween.Reserve(tweens: 450, sequences: 250);

    private static void Enlist<T>(List<T> list, object candidate)
    {
        // The type test picks the lists: a manager with two of the interfaces lands in two of
        // them. Contains keeps a second registration from doubling its calls.
        if (candidate is T member && !list.Contains(member))
            list.Add(member);
    }

    private static void Delist<T>(List<T> list, object candidate)
    {
        if (candidate is T member)
            list.Remove(member);
    }

    // By index, because a member may change the list.
    private static void CallEach<T>(List<T> list, Action<T> call)
    {
        // Count is read again on each turn, so a member added during the pass is called in that
        // same pass.
        for (int i = 0; i < list.Count; i++)
            call(list[i]);
    }
}
