/*
 * Keeps one table per kind of event, from the touched node to the handler that hears it, and
 * delivers events through them. Objects add and remove themselves with AddInputObject and
 * RemoveInputObject, which offer the handler to all five tables; a table takes it only if the
 * handler has the matching interface. InputCheck finds the node under a finger and passes it to
 * SendInputCallback, which looks the handler up, or calls the node's components by method name, as
 * _type says. The lists of touched nodes are shared with that routing, so removal has to clean
 * them too.
 */
namespace Ruvo;

public sealed partial class GameModeInputManager
{
    /// <summary>
    /// The key is the node whose collider is hit, since that is what SendInputCallback looks up. A
    /// node has at most one handler for each kind.
    /// </summary>
    private readonly Dictionary<Node, IObjectInputDown> _inputDown = [];
    private readonly Dictionary<Node, IObjectInputUp> _inputUp = [];
    private readonly Dictionary<Node, IObjectInputMove> _inputMove = [];
    private readonly Dictionary<Node, IObjectInputNotHitMove> _inputNotHitMove = [];
    private readonly Dictionary<Node, IObjectInputPressOutFocus> _inputPressOutFocus = [];

    /// <summary>Registers the handler for every kind of event that it can take.</summary>
    public void AddInputObject(Node? target, IObjectInputBase handler)
    {
        AddInputDown(target, handler);
        AddInputUp(target, handler);
        AddInputMove(target, handler);
        AddInputNotHitMove(target, handler);
        AddInputPressOutFocus(target, handler);
    }

    public void RemoveInputObject(Node? target, IObjectInputBase handler)
    {
        if (target is null) return;

        RemoveInputDown(target, handler);
        RemoveInputUp(target, handler);
        RemoveInputMove(target, handler);
        RemoveInputNotHitMove(target, handler);
        RemoveInputPressOutFocus(target, handler);

        // A pooled note comes back as another, and a finger still down from its last life must not end that one's hold.
        foreach (var touched in _inputDownObjectList.Values) touched.Remove(target);
    }

    public void AddInputDown(Node? target, IObjectInputBase handler) => Register(_inputDown, target, handler);
    public void AddInputUp(Node? target, IObjectInputBase handler) => Register(_inputUp, target, handler);
    public void AddInputMove(Node? target, IObjectInputBase handler) => Register(_inputMove, target, handler);
    public void AddInputNotHitMove(Node? target, IObjectInputBase handler) => Register(_inputNotHitMove, target, handler);
    public void AddInputPressOutFocus(Node? target, IObjectInputBase handler) => Register(_inputPressOutFocus, target, handler);

    public void RemoveInputDown(Node? target, IObjectInputBase handler) => Forget(_inputDown, target, handler);
    public void RemoveInputUp(Node? target, IObjectInputBase handler) => Forget(_inputUp, target, handler);
    public void RemoveInputMove(Node? target, IObjectInputBase handler) => Forget(_inputMove, target, handler);
    public void RemoveInputNotHitMove(Node? target, IObjectInputBase handler) => Forget(_inputNotHitMove, target, handler);
    public void RemoveInputPressOutFocus(Node? target, IObjectInputBase handler) => Forget(_inputPressOutFocus, target, handler);

    /// <summary>
    /// A node with no handler for the kind is passed over silently, and InputTyep.None reaches
    /// nobody through the tables.
    /// </summary>
    public void SendInputCallback(Node target, InputTyep kind, Vector2 pos)
    {
        if (_type == InputCallbackType.SendMessage)
        {
            // The name is built from the enum member, so Down calls InputDown; renaming a member
            // breaks this path without a compile error. Up and PressOutFocus send no position
            // because their methods take none, and the lookup goes by argument types.
            SendMessage(target, $"Input{kind}", kind is InputTyep.Up or InputTyep.PressOutFocus ? [] : [pos]);
            return;
        }

        switch (kind)
        {
            case InputTyep.Down:
                _inputDown.GetValueOrDefault(target)?.InputDown(pos);
                break;
            case InputTyep.Up:
                _inputUp.GetValueOrDefault(target)?.InputUp();
                break;
            case InputTyep.Move:
                _inputMove.GetValueOrDefault(target)?.InputMove(pos);
                break;
            case InputTyep.NotHitMove:
                _inputNotHitMove.GetValueOrDefault(target)?.InputNotHitMove(pos);
                break;
            case InputTyep.PressOutFocus:
                _inputPressOutFocus.GetValueOrDefault(target)?.InputPressOutFocus();
                break;
        }
    }

    private static void SendMessage(Node target, string method, object[] arguments)
    {
        // The loop walks a copy, so a called method may add or remove components on the node.
        foreach (var component in target.Components.ToArray())
            component.GetType().GetMethod(method, Type.GetTypeArray(arguments))?.Invoke(component, arguments);
    }

    private static void Register<T>(Dictionary<Node, T> handlers, Node? target, IObjectInputBase handler)
    {
        // The first handler on a node stays: TryAdd leaves an existing entry alone, and a second
        // handler is not kept.
        if (target is not null && handler is T ofKind) handlers.TryAdd(target, ofKind);
    }

    private static void Forget<T>(Dictionary<Node, T> handlers, Node? target, IObjectInputBase handler)
    {
        // The entry is found by node alone; the handler only tells whether this table is
        // concerned.
        if (target is not null && handler is T) handlers.Remove(target);
    }
}
