namespace Ruvo;

/// <summary>Polls the connection once a frame, and tells of changes. Until the first poll the device counts as offline.</summary>
public sealed class NetworkReachabilityState : BaseManager, ManagerUpdate
{
    private NetworkReachability _netWorkStatus;

    public event Action<NetworkReachability>? StateChangeCallback;

    public NetworkReachability State => _netWorkStatus;
    public bool IsOnLine => State != NetworkReachability.NotReachable;

    public void Update()
    {
        var previous = _netWorkStatus;
        _netWorkStatus = Platform.Network.Reachability;
        if (_netWorkStatus != previous) StateChangeCallback?.Invoke(_netWorkStatus);
    }
}
