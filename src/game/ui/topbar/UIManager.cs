namespace Ruvo;

/// <summary>The popups that can be reserved, to open again when the lobby next starts.</summary>
public enum PopUpType { None, ShopDetail, MusicList, Collection, Collection_Detail, Mission, Max }

/// <summary>Holds the UI that outlives scenes: the top bar with its popups, and the flying goods.</summary>
public sealed class UIManager : PersistentManager<UIManager>
{
    public const string TOP_UI_PATH = "Prefabs/UI/CommonTopUIGroup";
    public const string GOODS_GET_PATH = "Prefabs/UI/GoodsGetManager";

    private readonly Dictionary<PopUpType, int> _reserveOpenPopups = [];
    private CommonTopUIPopup? _commonTopUI;
    private GoodsGetManager? _goodsGetManager;

    public Node UIParentTransform => Node;

    public CommonTopUIPopup? CommonTopUI => _commonTopUI;

    public Dictionary<PopUpType, int> ReserveOpenPopUps => _reserveOpenPopups;

    /// <summary>Makes what is not there yet; the bar stays hidden until a scene asks for it.</summary>
    public void Init()
    {
        if (_commonTopUI is null)
        {
            _commonTopUI = Create<CommonTopUIPopup>(TOP_UI_PATH);
            _commonTopUI?.Init();
            _commonTopUI?.Node.SetActive(false);
        }

        if (_goodsGetManager is null)
        {
            _goodsGetManager = Create<GoodsGetManager>(GOODS_GET_PATH);
            _goodsGetManager?.Init();
        }

        ReleaseReservePop();
    }

    /// <summary>The first reservation of a kind stands.</summary>
    public void SetReserveOpenPopUp(PopUpType type, int reserveIndex) => _reserveOpenPopups.TryAdd(type, reserveIndex);

    public bool IsVaildReservePop() => _reserveOpenPopups.Count > 0;

    public void ReleaseReservePop() => _reserveOpenPopups.Clear();

    // Parented afterwards, because a lasting object moves itself to the root as it is created.
    private T? Create<T>(string path) where T : Component => ResourceLoad.Load<Template>(path)?.Spawn(Node).Spawn(Node).Get<T>();
}
