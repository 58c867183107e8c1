namespace Ruvo;

// Steps for a build that keeps its content or its switches on a server. Ours has everything built in, and only checks the size.
public sealed partial class GameInitializeManager
{
    private bool _checkShopInduceInit, _checkPreviewInit, _checkNoteSkillInit;

    /// <summary>Ends the game during maintenance, or when this version is too old.</summary>
    public IEnumerator CheckPreferenceData()
    {
        if (PreferenceDataUtility.IsInspect()) QuitWith(PreferenceDataUtility.InspectMessage() ?? "");
        else if (PreferenceDataUtility.IsUnderVersion())
            QuitWith(PreferenceDataUtility.NewVersionMessage() ?? "", QuitForTheStore);
        yield return null;
    }

    public IEnumerator DownLoadShopInduceSprite() =>
        Download(ShopInfoUtility.DownLoadShopInduceSprite(() => _checkShopInduceInit = true), () => _checkShopInduceInit);

    public IEnumerator DownLoadPreviewMusic() =>
        Download(ResourceLoad.DownLoadAsync("Prev", AssetType.PrevMusic, () => _checkPreviewInit = true),
            () => _checkPreviewInit);

    public IEnumerator DownLoadNoteSkillData() => Download(
        ResourceLoad.DownLoadAsync("NoteSkill", AssetType.NoteSkillData, () => _checkNoteSkillInit = true),
            () => _checkNoteSkillInit);

    public IEnumerator DownLoadSizeCheck()
    {
        yield return null;
        DownloadDone = true;
    }

    public IEnumerator ATTInit()
    {
        AppTrackingTrnsparencyManager.Instance.Init();
        yield return Wait.Until(() => AppTrackingTrnsparencyManager.Instance.IsATTComplete);
    }

    // A link opens on the next frame, so the game has to last that long.
    private static void QuitForTheStore()
    {
        Platform.Links.Open(PreferenceDataUtility.MarketUrl() ?? "");
        CommonUtility.Invoke(App.Quit, InvokeDelayType.NextFrame);
    }

    private IEnumerator Download(IEnumerator download, Func<bool> isDone)
    {
        yield return null;
        yield return Guarded(() => StartRoutine(download), isDone);
    }
}
