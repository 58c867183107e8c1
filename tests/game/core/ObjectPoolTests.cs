/*
 * These tests check ObjectPool: growth in batches, the order in which objects come back out, and
 * which objects are destroyed. Make numbers the objects from 1 and the destroy callback records
 * those numbers, so a list of integers shows what was destroyed and in what order. Pool wires both
 * callbacks to the fields of the test.
 */
namespace Ruvo.Tests;

public sealed class ObjectPoolTests
{
    private readonly List<int> _destroyed = [];
    private int _made;

    [Theory]
    [InlineData(10, 20, 19)]
    [InlineData(5, 15, 14)]
    [InlineData(1, 11, 10)]
    public void AnEmptyPoolGrowsByABatchOfWhichTheObjectHandedOutIsNotCounted(int batch, int made, int counted)
    {
        // Ten takes use up whole batches in each row, so the eleventh has to grow the pool. With a
        // batch of 5, 15 objects are made and 14 counted.
        var pool = Pool(batch);
        pool.OnCreate = Make;
        Take(pool, 10);
        Assert.Equal(10, _made);

        pool.Take();

        Assert.Equal((made, counted), (_made, pool.TotalCreated));
    }

    [Fact]
    public void TheLastObjectBackIsTheNextOutButNeverTwice()
    {
        var pool = Pool();
        var taken = Take(pool, 2);

        // Object 0 goes back last and so comes out first. Its second release has to be ignored, or
        // it would be handed out twice in place of object 1.
        taken[1].Release();
        taken[0].Release();
        taken[0].Release();

        Assert.Equal(taken, Take(pool, 2));
    }

    [Fact]
    public void ResettingAndDisposingDestroyOnlyFreeObjects()
    {
        var pool = Pool();
        pool.CreateObjects(10);
        Take(pool, 2);

        pool.Reset();
        // The two taken objects appear in neither list. Reset leaves 10 to 1 in the pool, and
        // Dispose destroys them before the callback adds its 0.
        Assert.Equal([18, 17, 16, 15, 14, 13, 12, 11], _destroyed);

        pool.OnPoolDestroy = () => _destroyed.Add(0);
        pool.Dispose();
        Assert.Equal(Enumerable.Range(0, 19).Reverse(), _destroyed);
    }

    [Fact]
    public void APoolWithoutAFactorySaysWhyItCannotServe()
    {
        var filled = new ObjectPool<int>([1, 2]);

        Assert.Equal([2, 1], Take(filled, 2).Select(wrapper => wrapper.Value));
        Assert.Equal("Not Support Create More Objects", FailureOf(filled));
        Assert.Equal("Not Initialize Pool. Please assign OnCreate Function", FailureOf(new()));

        static string FailureOf(ObjectPool<int> pool) => Assert.Throws<ObjectPool<int>.ObjectPoolException>(pool.Take).Message;
    }

    private int Make() => ++_made;

    private ObjectPool<int> Pool(int batch = 10) =>
        new() { ExpandCreateCount = batch, OnObjectDestroy = _destroyed.Add, OnCreate = Make };

    private static ObjectPoolWrapper<int>[] Take(ObjectPool<int> pool, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => pool.Take())];
}
