/*
 * Supplies the tower's bubbles, badges and clouds from object pools and runs the stream of
 * drifting clouds. CreatePools, called from OnCreate, assigns the four pools through one shared
 * factory, so nothing can be taken before it has run. The stream's coroutine takes clouds one at a
 * time and records each in _cloudsInUse, the list from which stopping the stream gives them back.
 */
namespace Ruvo;

// Bubbles, badges and clouds. All of them lie below the controller, and go when it does.
public sealed partial class TowerItemController
{
    private const int BubbleCount = 20, RecipeBadgeCount = 5, RewardBadgeCount = 10, CloudStock = 20, PoolGrowth = 5;
    /// <summary>
    /// Seconds by which a crossing outlasts the wait for the next cloud: with a gap of 5.5 it takes
    /// 7.5, so two clouds overlap for 2.
    /// </summary>
    private const float ExtraCloudTime = 2;

    private readonly List<ObjectPoolWrapper<Node>> _cloudsInUse = [];
    private Routine? _cloudRoutine;

    public ObjectPool<TowerSupportItem> TowerSupportItemPool { get; private set; } = null!;

    public ObjectPool<Skeleton> RecipeIconItemPool { get; private set; } = null!;

    public ObjectPool<Skeleton> RewardIconItemPool { get; private set; } = null!;

    public ObjectPool<Node> CloudPool { get; private set; } = null!;

    public void StartLobbyCloudStream()
    {
        // Without this a second start would leave two coroutines adding to the same list.
        StopLobbyCloudStream();
        _cloudRoutine = StartRoutine(LobbyCloudStream());
    }

    public void StopLobbyCloudStream()
    {
        _cloudsInUse.ForEach(cloud => cloud.Release());
        _cloudsInUse.Clear();
        CommonUtility.StopCoroutineAndInitialize(ref _cloudRoutine);
    }

    public IEnumerator LobbyCloudStream()
    {
        yield return null;
        for (int i = 0; i < CloudCount; i++)
        {
            var taken = CloudPool.Take();
            _cloudsInUse.Add(taken);

            var (start, end) = CloudLanes[Rng.Range(0, CloudLanes.Length - 1)];
            float gap = Rng.Range(5f, 6f);
            taken.Value.LocalPosition = start;
            taken.Value.SetActive(true);
            // The loop outlives this coroutine: a cloud repeats its lane until its release, which
            // kills the tween.
            taken.Value.TweenLocalPosition(end, gap + ExtraCloudTime).Ease(Ease.OutQuad).Loops(Tween.Endless);
            yield return Wait.Seconds(gap);
        }
    }

    /// <summary>A hidden badge, already jumping, for the taker to place and show.</summary>
    internal ObjectPoolWrapper<Skeleton> TakeRecipeBadge(CollectionType type)
    {
        var badge = RecipeIconItemPool.Take();
        if (MarkSkeletons.RecipeSkin(type) is { } skin) badge.Value.SetSkin(skin);
        return badge;
    }

    /// <inheritdoc cref="TakeRecipeBadge"/>
    internal ObjectPoolWrapper<Skeleton> TakeRewardBadge() => RewardIconItemPool.Take();

    /// <summary>
    /// nodeOf finds the node to reset, since a pooled item may be a component or, as with clouds,
    /// the node itself.
    /// </summary>
    private static ObjectPool<T> Pool<T>(int count, Node home, Func<Node> build, Func<T, Node> nodeOf) where T : class => new()
    {
        InitializeCreateCount = count,
        ExpandCreateCount = PoolGrowth,
        OnRelease = item =>
        {
            var node = nodeOf(item).Hidden();
            // A tween left alive would go on moving the node after its position is reset below.
            node.KillTweens();
            node.SetParent(home);
            node.LocalPosition = Vector2.Zero;
        },
        OnCreate = () =>
        {
            build().Hidden().Spawn(home).Bind(out T item);
            return item;
        },
    };

    private ObjectPool<Skeleton> BadgePool(int count, string skeleton) =>
        Pool<Skeleton>(count, _badgeParent, () => Skeleton.Create(skeleton, loop: "Jump"), badge => badge.Node);

    private void CreatePools()
    {
        TowerSupportItemPool =
            Pool<TowerSupportItem>(BubbleCount, TowerSuportUI._parent, TowerSupportItem.Build, bubble => bubble.Node);
        TowerSupportItemPool.OnTake = bubble => bubble.Init();
        // The bubble gets the wrapper it was taken in, the handle through which a taken item is
        // released.
        TowerSupportItemPool.OnTakeWrapper = taken => taken.Value.SetWrapper(taken);
        RecipeIconItemPool = BadgePool(RecipeBadgeCount, MarkSkeletons.RecipeBadge);
        RewardIconItemPool = BadgePool(RewardBadgeCount, MarkSkeletons.RewardBadge);
        CloudPool = Pool<Node>(CloudStock, _cloudArea, Cloud, cloud => cloud);
    }
}
