/*
 * Brings the tower screen into view: Build stores three groups, and the loading coroutine sets or
 * scrolls the distant view before it moves those groups in.
 */
using System.Collections;

namespace Ruvo;

public sealed class TowerItemController : CommonBehaviour
{
    private Node[] _groups = [];

    public static TowerItemController Instance { get; private set; } = null!;

    public TowerUI Tower { get; set; } = null!;

    public static Node Build(Node top, Node side, Node bottomSide) =>
        Kit.Make<TowerItemController>(tower => [Kit.Scroll(new Node("Content")), .. tower._groups = [top, side, bottomSide]]).Fill();

    public bool IsBatchCompleteTower(int toweridx, int flooridx) => false;

    public void RefreshTowers() { }

    /// <summary>
    /// InitializedComplete runs one frame after the start, before the view moves, and
    /// scrollComplete runs last. When the previous scene was Ingame the view takes its default at
    /// once; otherwise the coroutine waits for the auto-scroll.
    /// </summary>
    public IEnumerator LoadSAsyncTowerData(Action? InitializedComplete, Action? scrollComplete)
    {
        yield return null;
        InitializedComplete?.Invoke();
        if (GameManager.SceneCtr.PrevScene == SceneType.Ingame) DistantView.Instance.SetDefaultView();
        else yield return DistantView.Instance.StartAutoScroll();

        foreach (var group in _groups) group.Get<AppearDisappearMoveObject>()!.AppearAction();
        CommonTopUIPopup.Instance.AppearTopUI(true);
        scrollComplete?.Invoke();
    }

    protected override void OnCreate() => Instance = this;
}
