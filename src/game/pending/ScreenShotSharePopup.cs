/*
 * Runs onClose before Open returns, without using the canvas.
 */
namespace Ruvo;

public sealed class ScreenShotSharePopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<ScreenShotSharePopup>(_ => []);

    public void Open(Canvas canvas, Action? onClose) => onClose?.Invoke();
}
