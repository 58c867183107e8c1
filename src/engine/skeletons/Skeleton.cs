namespace Ruvo.Engine;

/// <summary>
/// Shows and plays a <see cref="SkeletonData"/>, on a canvas or in the world. It stands still while it is inactive.
/// </summary>
public sealed class Skeleton : Graphic
{
    private readonly List<BoneBinding> _bindings = [];

    [NotCopied] private BoneLook[]? _looks;
    [NotCopied] private int[] _drawOrder = [];
    [NotCopied] private BoneRest[] _rests = [];
    [NotCopied] private Joint[] _joints = [];
    [NotCopied] private int _version;
    [NotCopied] private bool _isListed;
    private AnimationState? _state;
    private string? _skin;

    /// <summary>Other data starts afresh, as after <see cref="Initialize"/>.</summary>
    public SkeletonData? Data
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Initialize();
        }
    }

    /// <summary>What it plays by itself, from its creation and after each <see cref="Initialize"/>.</summary>
    public string? StartingAnimation { get; set; }

    public bool StartingLoop { get; set; } = true;

    public string? StartingSkin { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Plays on while game time stands still.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Null without data.</summary>
    public AnimationState? State => _state ??= Data is null ? null : NewState(Data);

    public string Skin => _skin ?? StartingSkin ?? Data?.SkinNames[0] ?? "";

    // Bones fly wherever their keys send them, so the node's rectangle says nothing about what is seen.
    protected internal override Rect? Bounds => null;

    protected internal override IEnumerable<Sprite?> Sprites =>
        Data?.Bones.SelectMany(bone => bone.SpritesIn(Skin)).Select(Assets.Load<Sprite>) ?? [];

    /// <summary>A dormant node of its own that shows the data at an asset path, optionally looping an animation.</summary>
    public static Skeleton Create(string path, string? loop = null, string? skin = null) =>
        new Node(Assets.NameOf(path)).Add(
            new Skeleton { Data = Assets.Load<SkeletonData>(path), StartingAnimation = loop, StartingSkin = skin });

    /// <summary>Forgets every play, every handler and the chosen skin.</summary>
    public void Initialize()
    {
        _state?.ClearAll();
        (_state, _skin, _looks) = (null, null, null);
    }

    /// <summary>
    /// Wears a skin and drops poses left by cleared tracks. False, with nothing changed, when there is no such skin.
    /// </summary>
    public bool SetSkin(string name)
    {
        if (Data?.SkinNames.Contains(name) != true) return false;
        if (name != Skin) _looks = null;
        _skin = name;
        _state?.ResetPose();
        return true;
    }

    /// <summary>
    /// Lets a bone's motion move, turn, scale and fade an ordinary node, on top of the place that the layout gave that node. Only
    /// the bone's own keys count, so nest nodes as their bones are nested. Faded out, the node takes no pointers.
    /// </summary>
    public Skeleton Bind(string bone, Node node)
    {
        _bindings.Add(new BoneBinding(bone, node, node.GetOrAdd<CanvasGroup>()));
        return this;
    }

    /// <summary>Brings the pose and the bound nodes up to date now. No time passes and no notice is raised.</summary>
    public void ApplyPose()
    {
        if (State is not { } state) return;
        state.UpdatePose();
        foreach (var binding in _bindings) binding.Follow(Data!, state.Pose);
    }

    /// <summary>Where a bone's joint is in the skeleton's own space, in canvas units.</summary>
    public Vector2? PositionOf(string bone) =>
        Data?.FindBone(bone) is { } found ? PosedJoints()[found.Index].ToSkeleton.Translation : null;

    /// <summary>
    /// The frame's pose. Only bound nodes show it by themselves; otherwise it is worked out once it is drawn or asked for.
    /// </summary>
    internal void PoseForFrame()
    {
        if (_bindings.Count > 0) ApplyPose();
        else State?.OwePose();
    }

    internal void Advance()
    {
        if (!IsRunning) return;
        State?.Advance((Unscaled ? Time.UnscaledDelta : Time.Delta) * TimeScale);
    }

    /// <summary>True when it has left the frame's list.</summary>
    internal bool Retire()
    {
        _isListed = IsRunning;
        return !_isListed;
    }

    protected override void OnEnable()
    {
        if (!_isListed) World.Current.Get<SkeletonSystem>().Add(this);
        _isListed = true;
        ApplyPose();
    }

    protected internal override void Draw(Painter painter)
    {
        if (Data is null) return;

        Joint[] joints = PosedJoints();
        var toLocal = Matrix3x2.CreateScale(painter.UnitsPerPixel);
        foreach (int bone in _drawOrder) _looks![bone].Draw(painter, joints[bone], toLocal);
    }

    private Joint[] PosedJoints()
    {
        if (_looks is null || _version != Data!.Version)
        {
            var bones = Data!.Bones;
            _version = Data.Version;
            _looks = [.. bones.Select(bone => new BoneLook(bone, Skin))];
            _drawOrder = [.. Data.DrawOrder.Select(bone => bone.Index)];
            _rests = [.. bones.Select(BoneRest.Of)];
            _joints = [.. bones.Select(_ => Joint.Unposed)];
        }

        // A parent always comes before its children.
        var pose = State!.Pose;
        for (int i = 0; i < _joints.Length; i++) Joint.Take(_joints, _rests, i, pose);
        return _joints;
    }

    private AnimationState NewState(SkeletonData data)
    {
        var state = new AnimationState(data);
        if (StartingAnimation is not null) state.Play(StartingAnimation, StartingLoop);
        state.UpdatePose();
        return state;
    }
}

/// <summary>Plays the active skeletons of a world.</summary>
internal sealed class SkeletonSystem : WorldSystem
{
    private readonly List<Skeleton> _skeletons = [];

    public void Add(Skeleton skeleton) => _skeletons.Add(skeleton);

    protected override void OnAnimate()
    {
        for (int i = 0, due = _skeletons.Count; i < due; i++) _skeletons[i].Advance();

        // Posed afterwards, so that one shown or changed by another's handler is right in this very frame.
        _skeletons.RemoveAll(static skeleton => skeleton.Retire());
        foreach (var skeleton in _skeletons) skeleton.PoseForFrame();
    }
}
