namespace Ruvo;

/// <summary>The part of the popup contract that is the same for every popup.</summary>
public abstract class PopUpBehaviour : CommonBehaviour, IPopUp
{
    private readonly Node[] _cameraDependencyObjectList = [];
    private Canvas[]? _canvas;

    public Canvas[] canvas => _canvas ??= [.. Node.GetAllInChildren<Canvas>(includeInactive: true)];

    public Node[] cameraDependencyObjectList => _cameraDependencyObjectList;

    public void AddPopUpIInterface() => this.JoinPopUpStack();

    public void RemovePopUpIInterface() => this.LeavePopUpStack();

    public abstract void ClosePopUp(bool isUnconditional = false);
}

/// <summary>The current scene's popup stack, for popups that need another base class.</summary>
public static class PopUpStack
{
    private static SceneBase? Scene => GameManager.SceneCtr?.GetScene<SceneBase>();

    public static void JoinPopUpStack(this IPopUp popup) => Scene?.AddPopUp(popup);

    public static void LeavePopUpStack(this IPopUp popup) => Scene?.RemovePopUp(popup);
}
