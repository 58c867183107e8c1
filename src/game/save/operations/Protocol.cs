namespace Ruvo.PlayData.Protocol;

/// <summary>The groups of play-data operations.</summary>
public enum MAJOR : ushort { LOBBY, INGAME }

/// <summary>What the operations of play announce.</summary>
public enum INGAME : ushort
{
    GAME_RESULT,
    GAME_CONTINUE_USE_GOODS,
    USE_SUPERRECOVERY_POTION,
    USE_BOMBREMOVAL,
    USE_SLOWDOWN,
    USE_ENDURANCE,
}

/// <summary>What the operations of the lobby announce.</summary>
public enum LOBBY : ushort
{
    CHANGE_NETWORK_STATE = 0,
    CHANGE_LANGUAGE = 1,
    UPDATE_MUSIC_LIKE = 2,
    PLAY_GAME_USE_GOLD = 3,
    CREATE_TOWER_USE_GOLD = 4,
    CREATE_USE_TICKET = 5,
    IMMEDIATE_USE_RUBY = 6,
    SWAP_USE_RUBY = 7,
    DAILY_REWARD_GOLD = 8,
    DAILY_REWARD_TICKET = 9,
    DAILY_REWARD_RUBY = 10,
    HIGHLIGHT_AD_PLAY = 11,
    UNLOCK_SPECIAL_MUSIC = 12,
    CHARGE_RUBY = 13,
    AD_FREE_RUBY = 14,
    CHANGE_DATA_SYNC_OPTION = 15,
    CHANGE_OFFLINE_DATA = 16,
    SUPPORT_REWARD_GOLD = 17,
    CHARGE_GOLD = 18,
    ROULETTE_STATE = 19,
    SECRETBOX_ADS_PLAY = 20,
    LOBBY_AD_REWARD = 21,
    BONUSBOX_OPEN = 22,
    CREATE_TOWER_GET_GOLD = 23,
    ROULETTE_STATE_REWARD = 24,
    SHARE_REWARD_RUBY = 25,
    MATERILABOX_OPEN = 26,
    CRAFT_USE_RUBY = 27,
    CRAFT_USE_MATERAIL = 28,
    CRAFT_USE_CASH = 29,
    BUY_TICKET = 30,
    BUY_GOLD_KEY = 31,
    BUY_TICKET_BOOST = 32,
    BUY_MATERIAL_1 = 33,
    BUY_MATERIAL_2 = 34,
    BUY_MATERIAL_3 = 35,
    LUCKYBOX_OPEN = 36,
    BUY_PACKAGE = 37,
    DAILY_REWARD_MATERIAL_1 = 38,
    DAILY_REWARD_MATERIAL_2 = 39,
    DAILY_REWARD_MATERIAL_3 = 40,
    DAILY_REWARD_MATERIAL_4 = 41,
    DAILY_REWARD_GOLD_KEY = 42,
    DAILY_REWARD_TICKET_BOOST = 43,
    DAILY_MISSION_CLEAR = 44,
    DAILY_MISSION_REWARD = 45,
    STAMP_MISSION_REWARD = 46,
    STAMP_DAILY_GET = 47,
    BUY_SUPER_RECOVERY_POTION = 48,
    BUY_BOMB_REMOVAL_ITEM = 49,
    BUY_SLOWDOWN_ITEM = 50,
    BUY_ENDURANCE_ITEM = 51,
    REWARDBOX_OPEN = 52,
    COMPLETE_TOWER_OBJECT = 53,
    CRAFT_USE_AD = 54,
    LOBBY_DOUBLE_BONUS = 55,
    LOBBY_TICKET_BONUS = 56,
    BUY_VIP = 57,
}

/// <summary>What an operation returns. One that fails has changed nothing.</summary>
public static class PlayDataResult
{
    public const short Success = 0;

    /// <summary>No such entry, missing input, a purchase limit reached, or too few goods where no code below is given.</summary>
    public const short Refused = -1;
    public const short ContinueTooDear = -2;
    public const short NotEnoughGold = -10;
    public const short WrongKindOfSong = -10;
    public const short NotEnoughRuby = -20;
}
