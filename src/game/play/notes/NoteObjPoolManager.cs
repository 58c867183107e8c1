namespace Ruvo;

/// <summary>
/// Makes everything that falls or flies in a play before its first note, and wires each note to the game mode. What it
/// makes outlasts the play's scene, put away on the <see cref="NoteShelf"/> for the next play to take over.
/// </summary>
public sealed class NoteObjPoolManager : CommonBehaviour
{
    public const string RESOURCES_PATH = "Prefabs/InGameNote/";

    private static readonly string[] CoinTurn = ["Turning", "Edge", "Turning"];

    // Eleven rows are live at once, each with up to three miss tiles.
    private readonly int _tapNoteCreateCount = 18, _longNoteCreateCount = 10, _missNoteCreateCount = 40;
    private readonly int _bonusBoxNoteCreateCount = 5, _bombBoxNoteCreateCount = 5, _materialNoteCreateCount = 5;
    private readonly int _potionNoteCreateCount = 5, _extendCreateCount = 2;
    private readonly List<IDisposable> _pools = [];

    /// <summary>Everything the pools have made, and what of it is out of its pool, in play.</summary>
    private readonly List<(string Kind, Component Item)> _made = [];

    private readonly HashSet<Component> _out = [];

    private Node _noteParent = null!, _iconParent = null!;
    private Template _tapNote = null!, _longNote = null!, _missNote = null!;
    private GameModeManager? _gm;
    private int _musicIndex;
    private int _noteSkinIndex;
    private MusicInfoCSVData? _musicInfo;
    private MusicInfo? _playInfo;
    private SpriteAtlas?[] _sheets = [];

    /// <summary>The skin's sheets, whose frames the notes show as they are hit.</summary>
    public IEnumerable<SpriteAtlas?> Sheets => _sheets;

    public ObjectPool<GuitarNoteBase> TapNotePool { get; private set; } = null!;
    public ObjectPool<GuitarNoteBase> LongNotePool { get; private set; } = null!;
    public ObjectPool<GuitarNoteBase> MissNotePool { get; private set; } = null!;
    public ObjectPool<GuitarNoteBase> BonusNotePool { get; private set; } = null!;
    public ObjectPool<SpriteAnimationObject> BonusPointPool { get; private set; } = null!;
    public ObjectPool<GuitarNoteBase> BonusBoxNotePool { get; private set; } = null!;
    public ObjectPool<Image> BonusBoxIconPool { get; private set; } = null!;
    public ObjectPool<GuitarNoteBase> BombBoxNotePool { get; private set; } = null!;
    public ObjectPool<GuitarNoteBase> MaterialBoxNotePool { get; private set; } = null!;
    public ObjectPool<Image> MaterialBoxIconPool { get; private set; } = null!;
    public ObjectPool<GuitarNoteBase> PotionNotePool { get; private set; } = null!;

    /// <summary>Notes take world positions for local ones, so this has to stay at the origin and off any canvas.</summary>
    public static Node Build() => Kit.Make<NoteObjPoolManager>(pools =>
    {
        (pools._tapNote, pools._longNote, pools._missNote) = (Basic("TapNote"), Basic("LongNote"), Basic("MissNote"));
        return [pools._noteParent = new Node("Notes"), pools._iconParent = Kit.Group("FlyingIcons").AtDepth(Depth.Page + 100)];
    });

    public void Init(int musicIndex, GameModeManager gm) =>
        (_gm, _musicIndex, _musicInfo) = (gm, musicIndex, MusicInfoUtility.GetMusicInfoData(musicIndex));

    /// <summary>One pool a frame, so that the screen keeps moving.</summary>
    public IEnumerator CreateAllNotePools()
    {
        if (_gm is null) yield break;

        NoteShelf.Current.BeginClaims();
        yield return SetNoteSkin();
        yield return CreateTapNotePool();
        yield return CreateLongNotePool();
        yield return CreateMissNotePool();
        yield return CreateBonusNotePool();
        yield return CreateBonusBoxNotePool();
        yield return CreateBombBoxNotePool();
        yield return CreateMaterialBoxNotePool();
        yield return CreatePotionNotePool();

        // Another skin's notes would only wait on the shelf for a play that wears it.
        NoteShelf.Current.LetGoOfUnclaimed();
    }

    /// <summary>The song's own skin, else the player's; a skin lent for this one play comes before both.</summary>
    public IEnumerator SetNoteSkin()
    {
        _playInfo = DataManager.PlayerInfo.MusicInfo.GetMusicInfo(_musicIndex);
        _noteSkinIndex = _playInfo is { NoteSkinIndex: > 0 and var own } ? own : DataManager.PlayerInfo.GlobalNoteSkinIndex;
        if (DataManager.InGameInfo.IsHighLightPlay) Borrow(ref GlobalValueUtility.gPreviewNoteSkinIndex);
        if (DataManager.InGameInfo.IsSpecialChance) Borrow(ref GlobalValueUtility.gSpecialChanceNoteSkinIndex);

        if (MusicNoteSkinInfoUtility.GetMusicNoteSkin(_noteSkinIndex) is { PrefabName: var name })
        {
            (_tapNote, _longNote, _missNote) = (Skinned("TapNote", name), Skinned("LongNote", name), Skinned("MissNote", name));
            _sheets = [.. new[] { name, "Effects", "Extras" }.Select(sheet => Assets.Find<SpriteAtlas>($"Art/Notes/{sheet}"))];
        }

        yield return null;
    }

    public IEnumerator CreateTapNotePool() => Step(() => TapNotePool = NotePool(_tapNote, _tapNoteCreateCount));

    public IEnumerator CreateLongNotePool() => Step(() => LongNotePool = NotePool(_longNote, _longNoteCreateCount));

    public IEnumerator CreateMissNotePool() => Step(() => MissNotePool = NotePool(_missNote, _missNoteCreateCount));

    public IEnumerator CreateBonusNotePool() => Step(() =>
    {
        var tiles = _musicInfo?.BonusTiles ?? 0;
        BonusNotePool = NotePool(nameof(GuitarBonusNote), GuitarBonusNote.Build, tiles);
        BonusPointPool = Pool<SpriteAnimationObject>("BonusPoint", BonusPoint, _iconParent, tiles,
            coin => coin._endPosCallBack = _gm!.AddBonusPoint);
    });

    public IEnumerator CreateBonusBoxNotePool() => Step(() =>
    {
        BonusBoxNotePool = NotePool(nameof(GuitarBonusBoxNote), GuitarBonusBoxNote.Build, _bonusBoxNoteCreateCount);
        BonusBoxIconPool = Pool<Image>(
            "BonusBoxIcon", () => Kit.Picture(GoodsType.BonusBox), _iconParent, _bonusBoxNoteCreateCount);
    });

    public IEnumerator CreateBombBoxNotePool() =>
        Step(() => BombBoxNotePool = NotePool(nameof(GuitarBombBoxNote), GuitarBombBoxNote.Build, _bombBoxNoteCreateCount));

    public IEnumerator CreateMaterialBoxNotePool() => Step(() =>
    {
        MaterialBoxNotePool = NotePool(nameof(GuitarMaterialBoxNote), GuitarMaterialBoxNote.Build, _materialNoteCreateCount);
        MaterialBoxIconPool = Pool<Image>(
            "MaterialBoxIcon", () => Kit.Picture(GoodsType.MaterialBox), _iconParent, _materialNoteCreateCount);
    });

    public IEnumerator CreatePotionNotePool() =>
        Step(() => PotionNotePool = NotePool(nameof(GuitarPotionNote), GuitarPotionNote.Build, _potionNoteCreateCount));

    public void DisposeAll()
    {
        _pools.ForEach(pool => pool.Dispose());
        _pools.Clear();
    }

    /// <summary>
    /// Everything goes back to its pool the way it would in play, a note as it passes the end of its lane and a coin as it
    /// lands, and the lot onto the shelf where a play follows; the play's own wiring goes with its game mode, and the next
    /// play wires it anew.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var item in _out.ToArray())
        {
            if (item is GuitarNoteBase note) note.ReleaseWrapper();
            else if (item is SpriteAnimationObject coin) coin.Clear();
        }

        // Only the next play takes them over; on the way home they go with the scene, and what the play before left with
        // them.
        if (GameManager.SceneCtr.CurrentScene == SceneType.Loading)
        {
            foreach (var (kind, item) in _made) NoteShelf.Current.Put(kind, item);
        }
        else
        {
            NoteShelf.Current.LetGoOfAll();
        }

        _made.Clear();
        _out.Clear();
        _pools.Clear();
    }

    private static Template Basic(string kind) => ResourceLoad.Load<Template>(RESOURCES_PATH + kind)!;

    private static Template Skinned(string kind, string skin) =>
        Assets.Find<Template>($"{RESOURCES_PATH}{kind}_{skin}") ?? Basic(kind);

    private void Borrow(ref int lentSkin)
    {
        if (lentSkin != 0) (_noteSkinIndex, lentSkin) = (lentSkin, 0);
    }

    private IEnumerator Step(Action build)
    {
        if (_gm is null) yield break;

        build();
        yield return null;
    }

    private static Node BonusPoint() => Kit.Picture(GoodsType.Gold).Bind(out Image coin).Having(new SpriteAnimationObject
    {
        _baseImg = coin,
        _sprites = [coin.Sprite, .. CoinTurn.Select(frame => Art.At($"Notes/Extras/Coin{frame}"))],
        _delayTimes = [0.08f, 0.04f],
        _loop = true,
    });

    private ObjectPool<GuitarNoteBase> NotePool(Template template, int count) => NotePool(template.Name, template.Build, count);

    private ObjectPool<GuitarNoteBase> NotePool(string kind, Func<Node> build, int count)
    {
        var pool = Pool<GuitarNoteBase>(kind, build, _noteParent, count, Wire);
        pool.OnTakeWrapper = wrapper => wrapper.Value.SetNoteWrapper(wrapper);
        return pool;
    }

    private void Wire(GuitarNoteBase note)
    {
        note._judgeMentCallback = _gm!.CheckJudgeMent;
        note._judgeMentDefaultCallback = _gm.DefaultJudgeMent;
        note.ChangeBPM(_musicInfo?.StartBpm ?? 0, false);
        _gm._bpmChangeCallback += note.ChangeBPM;
        note.SetGameState(GameState.State_None);
        _gm._gameStateChangeCallback += note.SetGameState;
        if (note is GuitarTapNote tap) _gm._noteHitCallback += tap.NoteHitCallback;
    }

    /// <param name="wire">Ties a new object, or one taken over from the play before, to this play.</param>
    private ObjectPool<T> Pool<T>(string kind, Func<Node> build, Node parent, int count, Action<T>? wire = null)
        where T : Component
    {
        NoteShelf.Current.Claim(kind);
        var pool = new ObjectPool<T>
        {
            // All that is kept of the kind, wired to this play: what stayed on the shelf would keep the play before alive
            // through the callbacks it was wired to, and a pool that grew in that play needs as many in this one.
            InitializeCreateCount = Math.Max(count, NoteShelf.Current.CountOf(kind)),
            ExpandCreateCount = _extendCreateCount,
            OnTake = item =>
            {
                item.Node.LocalPosition = Vector2.Zero;
                item.Node.SetActive(true);
                _out.Add(item);
            },
            OnRelease = item =>
            {
                item.Node.SetActive(false);
                _out.Remove(item);
            },
            OnObjectDestroy = static item => item.Node.Destroy(),
            OnCreate = () =>
            {
                var item = NoteShelf.Current.Take<T>(kind, parent);
                if (item is not null) wire?.Invoke(item);
                else item = build().Set<T>(made => wire?.Invoke(made)).Spawn(parent).Hidden().Get<T>()!;
                _made.Add((kind, item));
                return item;
            },
        };
        _pools.Add(pool);
        return pool;
    }
}
