namespace Ruvo;

/// <summary>Holds all input until some work is done. Before the lock exists there is no input to hold.</summary>
public static class LoadingBlockUtility
{
    public const float loadingTimeout = 60;

    private static LoadingBlockUI? Block => LoadingBlockUI.Instance.OrNull();

    public static void Loading(Node? callObj, params Func<bool>[]? conditions) => Loading(callObj, loadingTimeout, conditions);

    public static void Loading(Node? callObj, float timeout, params Func<bool>[]? conditions) =>
        Block?.Lock(callObj, timeout, conditions);

    public static void Loading(Node? callObj, IEnumerator? routine) => Block?.Lock(callObj, loadingTimeout, routine);

    public static void CloseLoading() => Block?.Unlock();

    public static bool IsLoading() => Block is { IsLock: true };
}
