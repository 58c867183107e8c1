namespace Ruvo;

/// <summary>
/// What the pools of the last play made, put away as its scene went, for the next play to take over rather than make anew.
/// Everything is back in its pool by then, hidden, and whatever a pool hands out is made ready for its play as it is taken,
/// so nothing of the play before shows. Each kind is kept under a name of its own, a note under its skin's template, and the
/// kinds that a play's pools do not claim are let go of once those are built.
/// </summary>
public sealed class NoteShelf : WorldSystem
{
    private readonly Dictionary<string, Stack<Component>> _kept = [];
    private readonly HashSet<string> _claimed = [];
    private Node? _shelf;

    public static NoteShelf Current => World.Current.Get<NoteShelf>();

    /// <summary>How many objects are kept, of every kind.</summary>
    internal int Count => _kept.Values.Sum(kept => kept.Count);

    /// <summary>
    /// Starts the claims of a play's pools. What the play before claimed counts no longer: a pool that grew in it claimed its
    /// kind again after the last claims were settled, and kept that kind, another skin's notes too, through one more play.
    /// </summary>
    public void BeginClaims() => _claimed.Clear();

    /// <summary>Says that a pool of the play makes this kind, so that what is kept of it stays.</summary>
    public void Claim(string kind) => _claimed.Add(kind);

    /// <summary>How many objects of the kind are kept.</summary>
    public int CountOf(string kind) => _kept.TryGetValue(kind, out var kept) ? kept.Count : 0;

    /// <summary>The kinds of which something is kept.</summary>
    internal IEnumerable<string> Kinds => _kept.Where(kept => kept.Value.Count > 0).Select(kept => kept.Key);

    /// <summary>A kept object of the kind, hidden and out of the shelf; null when none is left.</summary>
    public T? Take<T>(string kind, Node parent) where T : Component
    {
        Claim(kind);
        if (!_kept.TryGetValue(kind, out var kept)) return null;

        while (kept.TryPop(out var item))
        {
            if (item is not T found || item.Node.IsDestroyed) continue;

            found.Node.SetParent(parent);
            return found;
        }

        return null;
    }

    public void Put(string kind, Component item)
    {
        if (item.Node.IsDestroyed) return;

        if (_shelf is not { IsDestroyed: false })
        {
            _kept.Clear();
            _shelf = new Node(nameof(NoteShelf)).Hidden();
            _shelf.SetParent(World.Current.Root);
        }

        item.Node.SetActive(false);
        item.Node.SetParent(_shelf);
        if (!_kept.TryGetValue(kind, out var kept)) _kept[kind] = kept = new();
        kept.Push(item);
    }

    /// <summary>
    /// Lets go of all that is kept, as no play follows: the lobby keeps nothing of a play, and what is kept would keep the
    /// play before alive through the callbacks it was wired to.
    /// </summary>
    public void LetGoOfAll()
    {
        // All that is kept hangs on the shelf, and goes with it.
        if (_shelf is { IsDestroyed: false }) _shelf.Destroy();
        _shelf = null;
        _kept.Clear();
        _claimed.Clear();
    }

    /// <summary>Lets go of every kind that no pool has claimed since <see cref="BeginClaims"/>.</summary>
    public void LetGoOfUnclaimed()
    {
        foreach (var (kind, kept) in _kept)
        {
            if (_claimed.Contains(kind)) continue;

            foreach (var item in kept) item.Node.Destroy();
            _kept.Remove(kind);
        }
    }
}
