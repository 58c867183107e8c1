namespace Ruvo.Driver;

public sealed partial class Player
{
    /// <summary>Waits until the lobby's entry is over and it takes taps, drags and keys.</summary>
    public Player SettleInLobby() => Do(() => Stage.Reach("OptionsButton"));
}
