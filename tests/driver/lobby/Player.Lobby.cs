namespace Ruvo.Driver;

public sealed partial class Player
{
    /// <inheritdoc cref="Stage.SettleInLobby"/>
    public Player SettleInLobby() => Do(Stage.SettleInLobby);
}
