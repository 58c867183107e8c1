namespace Ruvo;

/// <summary>A stack of free objects, made in batches. The owner says how to make, show, hide and destroy them.</summary>
public sealed class ObjectPool<T> : IDisposable
{
    public delegate T CreateFunc();

    public delegate void ActionFunc(T value);

    public delegate void ActionFuncWrapper(ObjectPoolWrapper<T> wrapper);

    private CreateFunc? _onCreate;
    private int _createCount;
    private Stack<ObjectPoolWrapper<T>>? objects;

    public ObjectPool() { }

    public ObjectPool(CreateFunc func) => OnCreate = func;

    public ObjectPool(CreateFunc func, int initCount)
    {
        InitializeCreateCount = initCount;
        OnCreate = func;
    }

    /// <summary>A pool of ready-made objects; it cannot grow until it is given a factory.</summary>
    public ObjectPool(T[] array)
    {
        InitializeCreateCount = array.Length;
        objects = new(array.Select(value => new ObjectPoolWrapper<T>(this, value)));
    }

    /// <summary>The factory. Its first assignment fills the pool, so assign it last.</summary>
    public CreateFunc? OnCreate
    {
        get => _onCreate;
        set
        {
            _onCreate = value;
            if (objects is null)
                CreateObjects(InitializeCreateCount);
        }
    }

    public ActionFunc? OnTake { get; set; }
    public ActionFuncWrapper? OnTakeWrapper { get; set; }
    public ActionFunc? OnRelease { get; set; }
    public ActionFunc? OnObjectDestroy { get; set; }
    public Action? OnPoolDestroy { get; set; }
    public int InitializeCreateCount { get; set; } = 10;
    public int ExpandCreateCount { get; set; } = 10;

    /// <summary>Objects made onto the stack; the one that an expansion hands straight out is not counted.</summary>
    public int TotalCreated => _createCount;

    /// <summary>The free objects, last released on top; null until the pool is first filled.</summary>
    public Stack<ObjectPoolWrapper<T>>? Objects => objects;

    public ObjectPoolWrapper<T> Take()
    {
        if (objects is null)
            throw new ObjectPoolException("Not Initialize Pool. Please assign OnCreate Function");

        if (!objects.TryPop(out var wrapper))
        {
            CreateObjects(ExpandCreateCount - 1);
            wrapper = new(this, _onCreate!());
        }

        wrapper.IsFree = false;
        OnTake?.Invoke(wrapper.Value);
        OnTakeWrapper?.Invoke(wrapper);
        return wrapper;
    }

    /// <summary>Takes an object back. A second release is ignored, or two takers would share it.</summary>
    public void Release(ObjectPoolWrapper<T> obj)
    {
        if (obj.IsFree)
            return;

        obj.IsFree = true;
        OnRelease?.Invoke(obj.Value);
        objects!.Push(obj);
    }

    public void CreateObjects(int count)
    {
        if (_onCreate is null)
            throw new ObjectPoolException("Not Support Create More Objects");

        objects ??= new();
        _createCount += count;
        for (int i = 0; i < count; i++)
            objects.Push(new(this, _onCreate()));
    }

    /// <summary>Shrinks the free stack to the number in use or the initial count, whichever is larger.</summary>
    public void Reset()
    {
        if (objects is null)
            return;

        int keep = Math.Max(_createCount - objects.Count, InitializeCreateCount);
        while (objects.Count > keep)
        {
            var spare = objects.Pop();
            OnObjectDestroy?.Invoke(spare.Value);
        }
    }

    /// <summary>Destroys the free objects; those in use are their owner's to destroy.</summary>
    public void Dispose()
    {
        if (OnObjectDestroy is not null && objects is not null)
        {
            foreach (var wrapper in objects.ToArray())
                OnObjectDestroy(wrapper.Value);
        }

        OnPoolDestroy?.Invoke();
    }

    /// <summary>The pool was asked for an object that it cannot make.</summary>
    public sealed class ObjectPoolException : ApplicationException
    {
        public ObjectPoolException() { }

        public ObjectPoolException(string message) : base(message) { }

        public ObjectPoolException(string message, Exception inner) : base(message, inner) { }
    }
}

/// <summary>One pooled object with the way back to its pool.</summary>
public sealed class ObjectPoolWrapper<T>
{
    private readonly ObjectPool<T> _parent;

    internal ObjectPoolWrapper(ObjectPool<T> parent, T value)
    {
        _parent = parent;
        Value = value;
    }

    public T Value { get; set; }

    internal bool IsFree { get; set; } = true;

    public void Release() => _parent.Release(this);
}
