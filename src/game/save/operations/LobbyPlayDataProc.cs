/*
 * Runs the lobby's everyday operations: paying for plays, towers and songs, earning bonuses, and
 * counting ad plays. Spending goes through TrySpend, which leaves the balance alone when it falls
 * short; the operation then returns an error code without announcing it. Simple gains go through
 * Earn, which adds, saves and announces in that order. Announce is the last step of nearly every
 * operation, since it passes the result to the listeners and hands it back as the return value.
 * Toast, Log and SaveAndAnnounce also serve the shop and the rewards.
 */
using static Ruvo.PlayData.Protocol.PlayDataResult;

namespace Ruvo;

/// <summary>
/// The operations of the lobby. Each checks, changes the model and announces its code; those that only announce leave the
/// saving to their caller, who has more to change.
/// </summary>
public sealed partial class LobbyPlayDataProc() : BasePlayData(MAJOR.LOBBY)
{
    /// <summary>
    /// The midnight that ends today, at which the daily ad allowances below run until they renew.
    /// </summary>
    private static DateTime ComingMidnight => Clock.Today.PlusDays(1);

    /// <summary>
    /// The one operation here that announces a failure: listeners receive Refused when the network
    /// is gone.
    /// </summary>
    public short ChangeNetworkState(NetworkReachability reachability) =>
        Announce(LOBBY.CHANGE_NETWORK_STATE, reachability == NetworkReachability.NotReachable ? Refused : Success);

    public short ChangeLanguage() => Announce(LOBBY.CHANGE_LANGUAGE);

    public short UpdataDataSyncOption() => Announce(LOBBY.CHANGE_DATA_SYNC_OPTION);

    /// <summary>Says whether the save holds changes that the cloud lacks.</summary>
    public short ChangeOffLineData(bool isChange)
    {
        // Sends the flag itself to methods that take one bool or nothing; the line after it sends
        // only the result to the views.
        SendParameterCallback((ushort)LOBBY.CHANGE_OFFLINE_DATA, isChange);
        return Announce(LOBBY.CHANGE_OFFLINE_DATA);
    }

    /// <summary>The roulette grants its prize itself.</summary>
    public short RouletteReward() => Announce(LOBBY.ROULETTE_STATE_REWARD);

    public short PlayGameUseGold(int value)
    {
        if (!TrySpend(RewardType.Gold, value))
            return Refused;
        GlobalValueUtility.PlayMusicCount++;
        // Remembers the price so that RefundPlay can return exactly this amount.
        DataManager.InGameInfo.PaidGold = value;
        return SaveAndAnnounce(LOBBY.PLAY_GAME_USE_GOLD);
    }

    /// <summary>Gives back the price of a play that could not begin.</summary>
    public void RefundPlay()
    {
        // A PaidGold of 0 means there is nothing to return. After a play for 100 the first call
        // gives back 100 and resets it, so a second call does nothing.
        if (DataManager.InGameInfo.PaidGold == 0)
            return;
        Add(RewardType.Gold, DataManager.InGameInfo.PaidGold);
        DataManager.InGameInfo.PaidGold = 0;
        // Undoes the count that PlayGameUseGold added. The refund is saved but not announced.
        GlobalValueUtility.PlayMusicCount--;
        Save();
    }

    /// <summary>
    /// Spends without saving, like the three operations after it; the caller saves together with
    /// its own changes.
    /// </summary>
    public short CreateTowerUseGold(int value) =>
        TrySpend(RewardType.Gold, value) ? Announce(LOBBY.CREATE_TOWER_USE_GOLD) : NotEnoughGold;

    /// <summary>
    /// Has no code of its own for missing tickets, so it returns Refused.
    /// </summary>
    public short CreateUseTicket(int value) => TrySpend(RewardType.Ticket, value) ? Announce(LOBBY.CREATE_USE_TICKET) : Refused;

    public short ImmeateUseRuby(int value) =>
        TrySpend(RewardType.Ruby, value) ? Announce(LOBBY.IMMEDIATE_USE_RUBY) : NotEnoughRuby;

    public short SwapUseRuby(int value) => TrySpend(RewardType.Ruby, value) ? Announce(LOBBY.SWAP_USE_RUBY) : NotEnoughRuby;

    public short CreateTowerGetGold(int getGold) => Earn(RewardType.Gold, getGold, LOBBY.CREATE_TOWER_GET_GOLD);

    public short LobbyTicketBonus(int value) => Earn(RewardType.Ticket, value, LOBBY.LOBBY_TICKET_BONUS);

    public short LobbyRewardRuby() => Earn(RewardType.Ruby, Tuning("UFO_BONUS_RUBY"), LOBBY.LOBBY_AD_REWARD);

    public short ShareReward() => Earn(RewardType.Ruby, Tuning("SNS_SHARE_REWARD_RUBY"), LOBBY.SHARE_REWARD_RUBY);

    public short LobbyDoubleGold(int getGold)
    {
        // Reset before Earn saves, so the bonus is stored as taken together with its gold. The
        // amount comes from getGold and isn't affected by the reset.
        Player.IsGetDoubleGold = false;
        Player.DoubleGold = 0;
        return Earn(RewardType.Gold, getGold, LOBBY.LOBBY_DOUBLE_BONUS);
    }

    /// <summary>The shop's free rubies for an ad.</summary>
    public short AdFreeRuby()
    {
        // The product is looked up first, so a missing one doesn't use up an ad.
        if (FirstEntryOf(ShopInfoUtility.GetShopInfoData("SHOP_ITEM_AD_RUBY")) is not { } entry)
            return Refused;

        // Counts down and stops at 0. Going from 1 to 0 sets the next time to midnight; going from
        // 3 to 2 leaves it alone.
        Player.ADFreeRubyCount = Math.Max(0, Player.ADFreeRubyCount - 1);
        if (Player.ADFreeRubyCount == 0)
            Player.NextADFreeRubyTime = ComingMidnight;
        Add(RewardType.Ruby, entry.Value);
        Save();
        Toast("MSG_GAIN_RUBY");
        return Announce(LOBBY.AD_FREE_RUBY);
    }

    public short UpdateMusicIsLike(int musicIndex, bool isLike)
    {
        // Checked first so that no like is stored for an unknown song.
        if (MusicInfoUtility.GetMusicInfoData(musicIndex) is null)
            return Refused;
        Player.MusicInfo.SetMusicLike(musicIndex, isLike);
        return SaveAndAnnounce(LOBBY.UPDATE_MUSIC_LIKE);
    }

    /// <summary>Counts one ad-paid play of a secret song towards opening it.</summary>
    public short SecretBoxAdsPlay(int musicIndex)
    {
        if (MusicInfoUtility.GetMusicInfoData(musicIndex) is not { } song)
            return Refused;
        if (song.OptionType != (int)MusicOptionType.Stage_Secret)
            return WrongKindOfSong;

        // Caps the stored count at the tuned one before counting down: with 3 tuned, a stored 5
        // becomes 3 and is saved as 2. At 0 it stays 0.
        var left = Math.Min(Tuning("SECRET_BOX_AD_COUNT"), Player.MusicInfo.GetOrAddMusicInfo(musicIndex).RemainAdCount);
        Player.MusicInfo.SetRemainAdCount(musicIndex, Math.Max(0, left - 1));
        return SaveAndAnnounce(LOBBY.SECRETBOX_ADS_PLAY);
    }

    /// <summary>Counts one ad-paid preview of a special song against the day's allowance.</summary>
    public short HighlightAdPlay(int musicIndex)
    {
        if (MusicInfoUtility.GetMusicInfoData(musicIndex) is null)
            return Refused;

        var record = Player.SpecialMusicInfo.GetOrAddSpecialMusicInfo(musicIndex);
        // A record that isn't valid counts as having no plays left. So 3 valid plays become 2,
        // while the last one, or an invalid record, blocks the song until midnight.
        var left = record.IsValidHighlightPlay ? record.HighlightPlayCount - 1 : 0;
        if (left > 0)
            Player.SpecialMusicInfo.SetHighlightPlayCount(musicIndex, left);
        else
            Player.SpecialMusicInfo.SetHighlightNextPlayTime(musicIndex, ComingMidnight);
        return SaveAndAnnounce(LOBBY.HIGHLIGHT_AD_PLAY);
    }

    public short UnlockSpecialMusic(int musicIndex)
    {
        if (MusicInfoUtility.GetMusicInfoData(musicIndex) is not { } song)
            return Refused;
        // A song has one unlock type, so at most one of these two payments is made. Any other type
        // passes both checks and costs nothing here.
        if (song.UnlockType == (int)UnLockType.Ruby && !TrySpend(RewardType.Ruby, song.UnlockCount))
            return NotEnoughRuby;
        if (song.UnlockType == (int)UnLockType.Gold && !TrySpend(RewardType.Gold, song.UnlockCount))
            return NotEnoughGold;

        ADManager.Instance.AddInterstitlaShowCount(ADManager.IAC_SpecialMusicUnlock);
        Player.SpecialMusicInfo.SetUnlockSpecialMusic(musicIndex);
        // Saved before the sound, the log and the announcement, so payment and unlocking are
        // stored together. The logged balances are those after payment.
        Save();
        FXSound.Purchase.Play();
        Log("UnLock_Special_Music",
            ("MusicIndex", musicIndex), ("CurFloorLv", Player.FloorLevel), ("CurRuby", Player.Ruby), ("CurGold", Player.Gold));
        return Announce(LOBBY.UNLOCK_SPECIAL_MUSIC);
    }

    /// <summary>
    /// Takes a language key, not the text itself.
    /// </summary>
    private static void Toast(string key) => InstanceMessageUtility.SetInstanceMessage(LanguageUtility.GetDescription(key));

    private static void Log(string name, params IReadOnlyList<(string Name, object? Value)> parameters) =>
        AnalyticsManager.Instance.LogEvent(name, parameters);

    private short Earn(RewardType kind, int amount, LOBBY code)
    {
        Add(kind, amount);
        return SaveAndAnnounce(code);
    }

    private short SaveAndAnnounce(LOBBY code)
    {
        Save();
        return Announce(code);
    }

    /// <summary>
    /// Listeners are told before this returns, so whatever they should see must already be in the
    /// model.
    /// </summary>
    private short Announce(LOBBY code, short result = Success)
    {
        PlayDataResultProcess((ushort)code, result);
        return result;
    }
}
