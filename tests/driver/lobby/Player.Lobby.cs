namespace Ruvo.Driver;

public sealed partial class Player
{
    /// <summary>
    /// Waits until the lobby's entry is over and it takes taps, drags and keys. Whatever opens by itself on the way, such as
    /// a new day's gift, is closed untaken.
    /// </summary>
    public Player SettleInLobby() => Do(() =>
    {
        Stage.WaitUntil(() => Stage.CanReach("OptionsButton") || Greeting() is not null, what: "the lobby");
        for (float waited = 0; Greeting() is not null && waited < Stage.Patience; waited += 0.5f)
        {
            Stage.Press(Key.Escape);
            Stage.Wait(0.5f);
        }

        Stage.Reach("OptionsButton");

        static string? Greeting() => Array.Find([nameof(DailyRewardPopup), nameof(ShopInducePopup)], Stage.IsVisible);
    });
}
