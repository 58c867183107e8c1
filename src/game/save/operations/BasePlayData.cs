using System.Reflection;

namespace Ruvo;

/// <summary>A group of operations, with the views that listen to its codes.</summary>
public abstract class BasePlayData(MAJOR major)
{
    private readonly Dictionary<ushort, List<IPlayDataCallbackBase>> _resultCallbacks = [];
    private readonly Dictionary<ushort, List<PlayDataParameterCallbackInfo>> _parameterCallbacks = [];

    public ushort Major => (ushort)major;

    protected static PlayerInfoData Player => DataManager.PlayerInfo;

    public void AddResultCallback(ushort minor, IPlayDataCallbackBase listener)
    {
        var listeners = ListOf(_resultCallbacks, minor);
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void RemoveResultCallback(ushort minor, IPlayDataCallbackBase listener) =>
        ListOf(_resultCallbacks, minor).Remove(listener);

    public void RemoveAllResultCallback() => _resultCallbacks.Clear();

    public void AddParameterCallback(ushort minor, object target, MethodInfo method, IPlayDataCallbackBase listener)
    {
        var entries = ListOf(_parameterCallbacks, minor);
        if (!entries.Exists(entry => entry.Target == target && entry.Method == method))
            entries.Add(new(target, method, listener));
    }

    public void RemoveParameterCallback(ushort minor, object target, MethodInfo method) =>
        ListOf(_parameterCallbacks, minor).RemoveAll(entry => entry.Target == target && entry.Method == method);

    public void RemoveAllParameterCallback() => _parameterCallbacks.Clear();

    /// <summary>Tells the code's listeners the result.</summary>
    public void PlayDataResultProcess(ushort minor, short result) => Broadcast(
        ListOf(_resultCallbacks, minor), listener => listener, listener => listener.PlayDataResultCallback(Major, minor, result));

    /// <summary>Hands the values to the methods that declare the code.</summary>
    public void SendParameterCallback(ushort minor, params object?[] values) =>
        Broadcast(ListOf(_parameterCallbacks, minor), entry => entry.Listener, entry => entry.Offer(values));

    protected static void Save() => OffLineDataManager.Instance.SaveGameData();

    protected static int Tuning(string key) => KeyValueInfoUtility.GetValue<int>(key);

    private static List<T> ListOf<T>(Dictionary<ushort, List<T>> registry, ushort minor) =>
        registry.TryGetValue(minor, out var list) ? list : registry[minor] = [];

    // By index over the live list: one who registers meanwhile is reached, and one who leaves lets the next be passed over.
    // A view's exception ends its own callback only, or it would cut an operation off between paying and saving.
    private static void Broadcast<T>(List<T> entries, Func<T, IPlayDataCallbackBase> listenerOf, Action<T> deliver)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (listenerOf(entries[i]) is not ILiving { IsDestroyed: true } and { ValidPlayDataRecvState: true })
                Faults.Guard(entries[i], deliver);
        }
    }
}
