namespace Ruvo.GameData;

/// <summary>Progress records in the order they were first touched, found by key and only ever removed all together.</summary>
public abstract class RecordList<TKey, TRecord>(Func<TRecord, TKey> keyOf, Func<TKey, TRecord> create)
    where TKey : IEquatable<TKey>
    where TRecord : class
{
    // A tall tower's save holds a record for every floor and slot, and each one read would otherwise walk all before it.
    // The first record of a key is the one found, as in a walk down the list.
    private readonly Dictionary<TKey, TRecord> _byKey = [];

    protected List<TRecord> Records { get; } = [];

    public virtual void Clear()
    {
        Records.Clear();
        _byKey.Clear();
    }

    protected TRecord? Find(TKey key) => _byKey.GetValueOrDefault(key);

    protected TRecord GetOrAdd(TKey key) => Find(key) ?? Add(key);

    protected TRecord Add(TKey key)
    {
        var record = create(key);
        Records.Add(record);
        _byKey.TryAdd(keyOf(record), record);
        return record;
    }

    /// <summary>For after a change to the fields that make a record's key.</summary>
    protected void Rekey()
    {
        _byKey.Clear();
        foreach (var record in Records)
            _byKey.TryAdd(keyOf(record), record);
    }
}
