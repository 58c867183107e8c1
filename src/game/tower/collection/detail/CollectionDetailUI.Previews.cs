/*
 * Shows the item in the frame: a theme, a note skin or a special object, each with its own start
 * method that returns early when its data is missing. The theme and note skin methods also set
 * _dataIndex, which OnClickPreviewPlay needs to start a trial song in that look. ReleasePreviews
 * empties and hides them all.
 */
namespace Ruvo;

public sealed partial class CollectionDetailUI
{
    /// <param name="isAnimation">False leaves the running preview as it is.</param>
    public IEnumerator ThemaInit(bool isAnimation)
    {
        if (_themaData is not { } thema || !isAnimation) yield break;

        _dataIndex = thema.Index;
        yield return _themaPreview.Load(thema);

        // Known once Load has finished, so it must be read after the yield.
        bool hasScenery = _themaPreview.HasScenery;
        _themaObj.SetActive(hasScenery);
        _previewBtnObj.SetActive(hasScenery);
        if (hasScenery)
        {
            SetStep(0, isBgDuration: false);
            yield break;
        }

        // A theme without scenery shows its first icon as a still picture, or nothing if it has
        // none.
        _defaultImg.Sprite = IconsNamed(thema.FileName).FirstOrDefault();
        _defaultImg.Node.SetActive(_defaultImg.Sprite is not null);
    }

    public void SetStep(int step, bool isBgDuration) => _themaPreview.SetStep(step, isBgDuration);

    public void NoteSkininit()
    {
        if (_noteSkinData is null || _recipeData is null) return;

        _dataIndex = _noteSkinData.Index;
        _notePreview.Show(IconsNamed(_recipeData.SpriteIcon));
        _previewBtnObj.SetActive(true);
    }

    public void StartNoteSkinPreview() => _notePreview.Play();

    public void SpecialObjectInit()
    {
        if (_specialObjectData is not { } row) return;

        // The data has to be set before Initialize, which builds the skeleton from it.
        _speicalObjSpine.Data = SkeletonOf(row);
        _speicalObjSpine.Initialize();
        _speicalObj.SetActive(_speicalObjSpine.Data is not null);
        SpineUtility.SetAnimation(_speicalObjSpine, 0, "Idle", loop: true);
    }

    /// <summary>Plays the preview song in this look, and has the lobby reopen this detail afterwards.</summary>
    public void OnClickPreviewPlay()
    {
        // The guard is left taken here, so a second tap cannot start the song again during the
        // fade.
        if (!TakeTap()) return;

        // Or the closing window would bring up an offer under the fade.
        _isAction = true;
        int song = KeyValueInfoUtility.GetValue<int>("CRAFT_PREVIEW_MUSICIDX");
        DataManager.InGameInfo.SetSelectedMusicIndex(song, ishighlight: true, isSpecialChance: false, isMarbleMission: false);
        // The look to try goes through a global value, because this window is closed before the
        // game scene starts.
        if (_collectionType == CollectionType.NoteSkin) GlobalValueUtility.gPreviewNoteSkinIndex = _dataIndex;
        else GlobalValueUtility.gPreviewThemaIndex = _dataIndex;

        if (_openType == CollectionOpenType.Custom) UIManager.Instance.SetReserveOpenPopUp(PopUpType.MusicList, _musicIndex);
        // Both reservations read this window's indexes, so they are made before LeaveCollection
        // closes it.
        UIManager.Instance.SetReserveOpenPopUp(PopUpType.Collection_Detail, _collectionindex);
        LeaveCollection();
        SceneLoader.FadeTo(SceneType.Ingame);
    }

    private static SkeletonData? SkeletonOf(TowerInteriorEtcInfoCSVData row) =>
        TowerManager.Instance.GetInteriorSpine(row.TowerIndex, row.InteriorIndex, (TowerInteriorType)row.TowerInteriarType);

    private List<Sprite> IconsNamed(string spriteName) =>
        CollectionListScrollController.GetSrpites(_collectionType, spriteName, 0, null);

    private void ReleasePreviews()
    {
        _themaPreview.Release();
        _notePreview.Release();
        // Initializing without data drops the skeleton that was shown.
        _speicalObjSpine.Data = null;
        _speicalObjSpine.Initialize();
        CommonUtility.SetActive([_themaObj, _noteObj, _speicalObj, _defaultImg.Node, _previewBtnObj], false);
    }
}
