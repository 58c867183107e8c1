/*
 * Shows the player's rubies and sorts results into gains and everything else. Charged and free
 * rubies are counted up at once with a sound, while other results wait for CatchUp.
 */
namespace Ruvo;

/// <summary>The ruby counter. It hears of everything that rubies can pay for.</summary>
[PlayDataCallback(LOBBY.CHARGE_RUBY), PlayDataCallback(LOBBY.AD_FREE_RUBY)]
[PlayDataCallback(LOBBY.IMMEDIATE_USE_RUBY), PlayDataCallback(LOBBY.SWAP_USE_RUBY), PlayDataCallback(LOBBY.UNLOCK_SPECIAL_MUSIC)]
[PlayDataCallback(LOBBY.CHARGE_GOLD), PlayDataCallback(LOBBY.CRAFT_USE_RUBY), PlayDataCallback(LOBBY.CRAFT_USE_MATERAIL)]
[PlayDataCallback(LOBBY.BUY_GOLD_KEY), PlayDataCallback(LOBBY.BUY_PACKAGE), PlayDataCallback(LOBBY.BUY_SUPER_RECOVERY_POTION)]
[PlayDataCallback(LOBBY.BUY_BOMB_REMOVAL_ITEM), PlayDataCallback(LOBBY.BUY_SLOWDOWN_ITEM)]
[PlayDataCallback(LOBBY.BUY_ENDURANCE_ITEM), PlayDataCallback(LOBBY.BUY_TICKET), PlayDataCallback(LOBBY.BUY_TICKET_BOOST)]
[PlayDataCallback(LOBBY.BUY_MATERIAL_1), PlayDataCallback(LOBBY.BUY_MATERIAL_2), PlayDataCallback(LOBBY.BUY_MATERIAL_3)]
[PlayDataCallback(INGAME.GAME_CONTINUE_USE_GOODS)]
public sealed class MyRuby : GoodsCounter
{
    public override GoodsType Kind => GoodsType.Ruby;

    public Node RubyIconTr => IconTr;

    protected override int Held => Player.Ruby;

    public void AddRuby(int addValue, bool isAnimation, Action? Complete = null) => Add(addValue, isAnimation, Complete);

    /// <summary>
    /// 999 stays as it is, 1,240 becomes 1.2K and 12,000 becomes 12K.
    /// </summary>
    public override string GetCurrencyString(long value) => Shortened(value, 1_000, "{0:#.#}K");

    public override void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        // The "or" belongs to the pattern, so the lobby major is required for both codes.
        if (major == (ushort)MAJOR.LOBBY && (LOBBY)minor is LOBBY.CHARGE_RUBY or LOBBY.AD_FREE_RUBY)
        {
            ShowPurchase(FXSound.GetRuby);
            return;
        }

        // Rewards are announced under the codes of purchases too, and cost nothing.
        if (Held < Shown) StartUseAnimation(StopGetAnimation);
        // The count waits until no rubies are flying. It also replaces a pending AwaitPayment: if
        // a spend from 120 to 100 was already shown and is now paid, Shown equals Held and nothing
        // moves.
        CatchUp();
    }
}
