namespace Ruvo;

/// <summary>Marks what takes touches from <see cref="GameModeInputManager"/>.</summary>
public interface IObjectInputBase;

/// <summary>A finger came down on the object.</summary>
public interface IObjectInputDown : IObjectInputBase
{
    bool ValidInputDown { get; }

    void InputDown(Vector2 pos);
}

/// <summary>A finger that has been over the object was lifted.</summary>
public interface IObjectInputUp : IObjectInputBase
{
    bool ValidInputUp { get; }

    void InputUp();
}

/// <summary>A finger moves or rests on the object.</summary>
public interface IObjectInputMove : IObjectInputBase
{
    bool ValidInputMove { get; }

    void InputMove(Vector2 pos);
}

/// <summary>Where a finger that has been over the object is, while it is over nothing.</summary>
public interface IObjectInputNotHitMove : IObjectInputBase
{
    bool ValidInputNotHitMove { get; }

    void InputNotHitMove(Vector2 pos);
}

/// <summary>A finger that has been over the object is over nothing.</summary>
public interface IObjectInputPressOutFocus : IObjectInputBase
{
    bool ValidInputPressOutFocus { get; }

    void InputPressOutFocus();
}

/// <summary>Something in the world that can be touched. It ignores every event that its class does not override.</summary>
public class ObjectInputBase
    : CommonBehaviour, IObjectInputDown, IObjectInputUp, IObjectInputMove, IObjectInputNotHitMove, IObjectInputPressOutFocus
{
    /// <summary>When the object registers for touches and leaves again.</summary>
    public enum AddRemoveType { Custom, Awake_Destroy, OnEnable_OnDisable }

    internal AddRemoveType _type = AddRemoveType.OnEnable_OnDisable;

    /// <summary>The node whose collider is touched.</summary>
    public virtual Node InputObject => Node;

    public virtual bool ValidInputDown => false;
    public virtual bool ValidInputUp => false;
    public virtual bool ValidInputMove => false;
    public virtual bool ValidInputNotHitMove => false;
    public virtual bool ValidInputPressOutFocus => false;

    public virtual void InputDown(Vector2 pos) { }
    public virtual void InputUp() { }
    public virtual void InputMove(Vector2 pos) { }
    public virtual void InputNotHitMove(Vector2 pos) { }
    public virtual void InputPressOutFocus() { }

    protected void AddInputInterface() => GameModeInputManager.Instance?.AddInputObject(InputObject, this);

    protected void RemoveInputInterface() => GameModeInputManager.Instance?.RemoveInputObject(InputObject, this);

    protected override void OnCreate()
    {
        if (_type == AddRemoveType.Awake_Destroy) AddInputInterface();
    }

    protected override void OnDestroy()
    {
        if (_type == AddRemoveType.Awake_Destroy) RemoveInputInterface();
    }

    protected override void OnEnable()
    {
        if (_type == AddRemoveType.OnEnable_OnDisable) AddInputInterface();
    }

    protected override void OnDisable()
    {
        if (_type == AddRemoveType.OnEnable_OnDisable) RemoveInputInterface();
    }
}
