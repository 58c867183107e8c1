/*
 * Keeps a scene's popups newest first.
 */
namespace Ruvo;

public class SceneBase : CommonBehaviour
{
    private readonly List<IPopUpBase> _popUps = [];

    /// <summary>
    /// Inserting at 0 makes the latest popup the first one found.
    /// </summary>
    public void AddPopUp(IPopUpBase popupbase) => _popUps.Insert(0, popupbase);

    public void RemovePopUp(IPopUpBase popupbase) => _popUps.Remove(popupbase);
}
