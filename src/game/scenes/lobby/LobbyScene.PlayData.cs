/*
 * Refreshes the lobby's icons and notices when a play data request has succeeded. The attributes
 * name the LOBBY results of interest, OnStart registers the scene with the manager and OnDestroy
 * removes it. PlayDataResultCallback then maps each result to the checks whose data it can change,
 * so a new result needs both an attribute and a case.
 */
namespace Ruvo;

[PlayDataCallback(LOBBY.AD_FREE_RUBY)]
[PlayDataCallback(LOBBY.CREATE_TOWER_GET_GOLD), PlayDataCallback(LOBBY.COMPLETE_TOWER_OBJECT)]
[PlayDataCallback(LOBBY.BUY_GOLD_KEY), PlayDataCallback(LOBBY.BUY_TICKET_BOOST), PlayDataCallback(LOBBY.BUY_PACKAGE)]
[PlayDataCallback(LOBBY.BUY_VIP), PlayDataCallback(LOBBY.CRAFT_USE_CASH), PlayDataCallback(LOBBY.LUCKYBOX_OPEN)]
[PlayDataCallback(LOBBY.DAILY_REWARD_GOLD_KEY), PlayDataCallback(LOBBY.DAILY_REWARD_TICKET_BOOST)]
[PlayDataCallback(LOBBY.DAILY_MISSION_CLEAR), PlayDataCallback(LOBBY.DAILY_MISSION_REWARD)]
[PlayDataCallback(LOBBY.STAMP_MISSION_REWARD), PlayDataCallback(LOBBY.STAMP_DAILY_GET)]
[PlayDataCallback(LOBBY.LOBBY_DOUBLE_BONUS)]
public sealed partial class LobbyScene : IPlayDataCallbackBase
{
    public bool ValidPlayDataRecvState => true;

    public void AddPlayDataBaseCallback() => PlayDataManager.Instance.AddPlayDataCallback(this);

    /// <summary>
    /// Must match the registration, or the manager would go on holding a destroyed scene.
    /// </summary>
    public void RemovePlayDataBaseCallback() => PlayDataManager.Instance.RemovePlayDataCallback(this);

    public void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        // The major is tested first because a minor number means a LOBBY value only under that
        // major. A result that arrives while the node is inactive is dropped, not kept for later.
        if (major != (ushort)MAJOR.LOBBY || result != PlayDataResult.Success || !Node.IsActive) return;

        // LOBBY_DOUBLE_BONUS has no case: PayDoubleGold refreshes that tile itself when its
        // animation ends.
        switch ((LOBBY)minor)
        {
            case LOBBY.AD_FREE_RUBY:
                SetFreeRubyIcon();
                break;
            case LOBBY.CREATE_TOWER_GET_GOLD or LOBBY.BUY_GOLD_KEY or LOBBY.DAILY_REWARD_GOLD_KEY:
                CheckBoxes();
                break;
            case LOBBY.CRAFT_USE_CASH or LOBBY.BUY_PACKAGE:
                SetShopInduceSpine();
                break;
            case LOBBY.BUY_TICKET_BOOST or LOBBY.LUCKYBOX_OPEN or LOBBY.DAILY_REWARD_TICKET_BOOST:
                SetTicketBoostIcon();
                CheckLuckBox();
                CheckBoxes();
                break;
            case LOBBY.DAILY_MISSION_CLEAR or LOBBY.DAILY_MISSION_REWARD or LOBBY.STAMP_MISSION_REWARD or LOBBY.STAMP_DAILY_GET:
                CheckBoxes();
                CheckMissionNotice();
                SetCollectionNotice();
                break;
            case LOBBY.COMPLETE_TOWER_OBJECT:
                CheckDahshBoardNotice();
                break;
            case LOBBY.BUY_VIP:
                // This may open the daily reward popup at once, if a reward is due and no tutorial
                // is in the way.
                CheckDailyReward();
                CheckVip();
                CheckBoxes();
                SetTicketBoostIcon();
                SetAngelWingIcon();
                break;
        }
    }
}
