namespace Ruvo;

/// <summary>A manager that is made on first use, on a node named after its class, and outlives every scene.</summary>
public abstract class PersistentManager<T> : Component where T : PersistentManager<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new Node(typeof(T).Name).Spawn(World.Current.Root).Add<T>();

    /// <summary>Asks without making one.</summary>
    public static bool HasInstance => _instance.IsAlive();

    protected sealed override void OnCreate()
    {
        if (SingleInstance.Claim(ref _instance, (T)this))
            OnSetUp();
    }

    /// <summary>Runs once, for the one instance only; <see cref="Instance"/> already answers.</summary>
    protected virtual void OnSetUp() { }
}

internal static class SingleInstance
{
    /// <summary>Makes the candidate the lasting instance, or destroys it when there is one already.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance.IsAlive() && instance != candidate)
        {
            candidate.Node.DestroyNow();
            return false;
        }

        instance = candidate;
        candidate.Node.Persist();
        return true;
    }
}
