/*
 * Handles liking an owned theme or note skin and putting it in use, for one song or for all. Both
 * actions change the detail's own state first, then write it to the player's data and save.
 */
namespace Ruvo;

// What the player does with a theme or note skin once it is owned.
public sealed partial class CollectionDetailUI
{
    public void OnClickLike()
    {
        _isLike = !_isLike;
        SetLikeButton();
        Player.RecipeInfo.SetRecipeLike(_collectionindex, _isLike);
        Save();
    }

    private void ApplyOrTakeOff()
    {
        bool isForSong = _musicIndex != 0;
        var applied = isForSong ? CollectState.CollectCustomApplying : CollectState.CollectApplying;
        bool takesOff = _state == applied;
        // Nothing can be done without a look, and the basic one cannot be taken off for all songs,
        // since taking off means going back to it.
        if (_dataIndex == 0 || (takesOff && !isForSong && _dataIndex == Looks.Basic))
        {
            ClearGuard();
            return;
        }

        _state = takesOff ? CollectState.CollectComplete : applied;
        // Taking off stores 0 for a song, meaning no look of its own, but Looks.Basic for all
        // songs.
        if (isForSong) _collectionType.ChooseForSong(_musicIndex, takesOff ? 0 : _dataIndex);
        else _collectionType.ChooseForAll(takesOff ? Looks.Basic : _dataIndex);
        if (!takesOff) AnnounceApplied(isForSong);

        Save();
        Redraw();
    }

    private void AnnounceApplied(bool isForSong)
    {
        InstanceMessageUtility.SetInstanceMessage(Say(isForSong
            ? ByKind("SET_CRAFT_CUSTOMTILE", "SET_CRAFT_CUSTOMTHEMA")
            : ByKind("SET_CRAFT_DEFAULTTILE", "SET_CRAFT_DEFAULTTHEMA")));
        var mission = _collectionType == CollectionType.NoteSkin ? MissionType.NoteSkinSetting : MissionType.ThemaSetting;
        MissionManager.Instance.CheckDailyMission(mission, 0, isAction: true, towerIndex: 0);
        AnalyticsManager.Instance.LogEvent(isForSong ? "SetCustomCraft_" : "SetDefaultCraft", ("RecipeIndex", _collectionindex));
    }
}
