/*
 * Reports false to onClosed before Open returns, whichever song or type is passed.
 */
namespace Ruvo;

public enum SecretMusicPopType { None, Play, Icon }

public sealed class SecretMusicPopup : CommonBehaviour
{
    public static Node Build() => Kit.Make<SecretMusicPopup>(_ => []);

    public void Open(int musicidx, SecretMusicPopType type, Action<bool>? onClosed) => onClosed?.Invoke(false);
}
