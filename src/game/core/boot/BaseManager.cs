namespace Ruvo;

/// <summary>A plain manager that gets its share of every frame from the moment it is made.</summary>
public abstract class BaseManager
{
    protected BaseManager() => GameManager.Instance.AddManagerInterface(this);
}

/// <summary>Marks the ways in which a manager can take part in the frame.</summary>
public interface ManagerInterfaceBase;

/// <summary>Called once a frame.</summary>
public interface ManagerUpdate : ManagerInterfaceBase
{
    void Update();
}

/// <summary>Called once a frame, after all the other work.</summary>
public interface ManagerLateUpdate : ManagerInterfaceBase
{
    void LateUpdate();
}

/// <summary>Called at each fixed step.</summary>
public interface ManagerFixedUpdate : ManagerInterfaceBase
{
    void FixedUpdate();
}
