/*
 * Takes the call to hide the top bar and changes nothing.
 */
namespace Ruvo;

public sealed class CommonTopUIPopup : DontDestroyOnLoadObject<CommonTopUIPopup>
{
    public void DisappearTopUI() { }
}
