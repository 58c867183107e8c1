namespace Ruvo.GameData;

/// <summary>Progress records in the order they were first touched, found by key and only ever removed all together.</summary>
public abstract class RecordList<TKey, TRecord>(Func<TRecord, TKey> keyOf, Func<TKey, TRecord> create)
    where TKey : IEquatable<TKey>
    where TRecord : class
{
    protected List<TRecord> Records { get; } = [];

    public virtual void Clear() => Records.Clear();

    protected TRecord? Find(TKey key)
    {
        foreach (var record in Records)
        {
            if (keyOf(record).Equals(key))
                return record;
        }
        return null;
    }

    protected TRecord GetOrAdd(TKey key) => Find(key) ?? Add(key);

    protected TRecord Add(TKey key)
    {
        var record = create(key);
        Records.Add(record);
        return record;
    }
}
