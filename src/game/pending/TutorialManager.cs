/*
 * Answers as if no tutorial is running: false, null or phase 0, whatever is asked.
 */
namespace Ruvo;

public sealed class TutorialManager : PersistentManager<TutorialManager>
{
    public bool IsTutorialPlay => false;

    public Node? _swapParent => null;

    public int GetCurPhase() => 0;

    public bool CheckTutorial(CheckType type) => false;

    public void SetTouchEnabled(bool enabled, float touchDelay) { }
}
