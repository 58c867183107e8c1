/*
 * Shows the player's gold and reacts to three lobby results. Paying for a play glows, fades to the
 * song and counts down; a special unlock only recounts; bought gold goes through ShowPurchase.
 */
namespace Ruvo;

/// <summary>The places where a gold counter can stand.</summary>
public enum MyApLocation { None, Lobby, IngameResult, LevelUpPop }

/// <summary>The gold counter. It also starts the song, when it hears that the play has been paid for.</summary>
[PlayDataCallback(LOBBY.PLAY_GAME_USE_GOLD), PlayDataCallback(LOBBY.UNLOCK_SPECIAL_MUSIC), PlayDataCallback(LOBBY.CHARGE_GOLD)]
public sealed class MyGold : GoodsCounter
{
    public override GoodsType Kind => GoodsType.Gold;

    public Node GoldIconTr => IconTr;

    protected override int Held => Player.Gold;

    public void AddGold(int addValue, bool isAnimation, Action? Complete = null) => Add(addValue, isAnimation, Complete);

    /// <summary>
    /// 999,999 is written out in full, while 1,000,000 becomes 1M and 1,520,000 becomes 1.5M.
    /// </summary>
    public override string GetCurrencyString(long value) => Shortened(value, 1_000_000, "{0:#.#}M");

    public override void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        // The minor code is read as a lobby code below, so the major has to be checked first.
        if (major != (ushort)MAJOR.LOBBY || result != PlayDataResult.Success) return;

        switch ((LOBBY)minor)
        {
            case LOBBY.PLAY_GAME_USE_GOLD:
                // The glow loops until it is stopped, so its first completion is what ends it and
                // lets later animations start.
                StartUseAnimation(StopGetAnimation);
                SceneLoader.FadeTo(SceneType.Ingame);
                RefreshUI(isAnimation: true);
                break;
            case LOBBY.UNLOCK_SPECIAL_MUSIC:
                RefreshUI(isAnimation: true);
                break;
            case LOBBY.CHARGE_GOLD:
                ShowPurchase(FXSound.ChargeGold);
                break;
        }
    }
}
