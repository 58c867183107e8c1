namespace Ruvo;

/// <summary>Placed by a scene or a template. The first outlives every scene; later ones destroy themselves.</summary>
public abstract class DontDestroyOnLoadObject<T> : CommonBehaviour where T : DontDestroyOnLoadObject<T>
{
    private static T? _instance;

    /// <summary>Null until the first one is created; where that can matter, ask <see cref="HasInstance"/>.</summary>
    public static T Instance => _instance!;

    public static bool HasInstance => _instance.IsAlive();

    protected override void OnCreate() => SingleInstance.Claim(ref _instance, (T)this);
}
