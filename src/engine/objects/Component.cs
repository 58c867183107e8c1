namespace Ruvo.Engine;

/// <summary>Behaviour attached to a node. An exception in a hook ends that call only, and is reported.</summary>
public abstract class Component : ILiving
{
    private List<Routine>? _routines;
    private bool _isCreated;
    private bool _isDying;

    public Node Node { get; private set; } = null!;

    public string Name => Node.Name;

    /// <summary>A disabled component gets no per-frame hooks; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, on an active node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The per-frame lists that hold this component.</summary>
    internal FrameHooks Listed { get; set; }

    /// <summary>Lets a layout use a component wherever it needs the node.</summary>
    public static implicit operator Node(Component component) => component.Node;

    public T? Get<T>() where T : class => Node.Get<T>();

    /// <summary>Runs the routine to its first wait. It ends with the node's activity, so on an inactive node it never begins.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        if (!Node.IsActive || _isDying) return Routine.Finished;

        var routine = new Routine(steps, _routines ??= []);
        World.Current.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (_routines is [.., var last]) last.Stop();
    }

    /// <summary>Destroys this component alone, at once.</summary>
    public void Remove()
    {
        Finish();
        Node.Detach(this);
    }

    /// <summary>Once, when the node is first active; even while the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The game went to the background, or came back.</summary>
    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppQuit() { }

    internal void AttachTo(Node node) =>
        Node = Node is null ? node : throw new InvalidOperationException($"{GetType().Name} already belongs to {Node.Path}.");

    internal void CreateIfDue()
    {
        if (_isCreated || _isDying || !Node.IsActive) return;
        _isCreated = true;
        Faults.Guard(this, static self => self.OnCreate());
    }

    internal void RefreshRunning()
    {
        bool running = _isCreated && Enabled && !_isDying && Node.IsActive;
        if (running == IsRunning) return;
        IsRunning = running;

        if (running) World.Current.Scheduler.Enlist(this);
        Faults.Guard(this, running ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void StartIfDue()
    {
        if (HasStarted || !IsRunning) return;
        HasStarted = true;
        Faults.Guard(this, static self => self.OnStart());
    }

    internal void Run(FrameHooks hook) => Faults.Guard(this, hook switch
    {
        FrameHooks.FixedUpdate => static self => self.OnFixedUpdate(),
        FrameHooks.Update => static self => self.OnUpdate(),
        _ => static self => self.OnLateUpdate(),
    });

    internal void NotifyPause(bool paused)
    {
        if (IsRunning) Faults.Guard((Self: this, paused), static call => call.Self.OnAppPause(call.paused));
    }

    internal void NotifyQuit()
    {
        if (IsRunning) Faults.Guard(OnAppQuit);
    }

    internal void Finish()
    {
        if (_isDying) return;
        _isDying = true;
        StopAllRoutines();
        RefreshRunning();
        if (_isCreated) Faults.Guard(this, static self => self.OnDestroy());
        IsDestroyed = true;
    }
}
