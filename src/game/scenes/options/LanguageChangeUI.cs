namespace Ruvo;

/// <summary>One language of the list.</summary>
public sealed class ToggleGroupInfo : CommonBehaviour
{
    public LanguageType _languageType;
    public Toggle _toggle = null!;
    public CommonText _label = null!;
}

/// <summary>The options' language page. A new language takes the game back to the title, where the texts are loaded.</summary>
public sealed partial class LanguageChangeUI : CommonBehaviour
{
    private LanguageType _curSelectedLanguageType;
    private bool _isChange;

    private static OptionDataManager Options => OptionDataManager.Instance;

    /// <summary>The key of a language's own name.</summary>
    public static string NameKeyOf(LanguageType language) => $"OPTION_TXT_LANG_{(int)language}";

    public void Open() => Init();

    public void Init()
    {
        _isChange = false;
        SetToggleGroup();
    }

    public void SetToggleGroup()
    {
        foreach (var (number, entry) in _toggleGroup.Index())
        {
            entry._languageType = (LanguageType)number;
            entry._label.Say(NameKeyOf(entry._languageType));
            if (IsSelectable(number))
            {
                entry._toggle.ValueChanged.Add(OnToggled);
                continue;
            }

            entry._toggle.Interactable = false;
            entry._toggle.DisabledColor = _toggleDisalbeColor;
            entry._label.Color = _disalbeColor;
        }

        _curSelectedLanguageType = Options.LanguageType;
        _toggleGroup.ElementAtOrDefault((int)_curSelectedLanguageType)?._toggle.IsOn = true;
    }

    public void ToggleValueChanged(ToggleGroupInfo entry)
    {
        if (entry._toggle.IsOn) _curSelectedLanguageType = entry._languageType;
    }

    public void OnClickConfirm()
    {
        // Where the stored language has no texts, the one shown in its place is a choice worth keeping too, though nothing
        // on the screen changes with it.
        if (_curSelectedLanguageType != Options.StoredLanguageType)
        {
            _isChange = _curSelectedLanguageType != Options.LanguageType;
            Options.LanguageType = _curSelectedLanguageType;
            Options.SaveOptionData();
        }

        Close();
    }

    public void Close()
    {
        if (!_isChange) return;

        // Closing the popups can close this page a second time.
        _isChange = false;
        FontUtility.Instance.ClearFont();
        FontUtility.Instance.GetFontResource(Options.LanguageType);
        ResourceLoad.ReleaseAllAssets();
        GameInitializeManager.Instance.IsInitProcessSuccess = false;
        PlayDataManager.Lobby.ChangeLanguage();

        var scene = GameManager.SceneCtr.GetScene<SceneBase>();
        scene?.AllDisappearAction();
        scene?.AllClosePopUp();
        SceneLoader.FadeTo(SceneType.Title);
    }

    internal static bool IsSelectable(int language) => LanguageUtility.HasTexts((LanguageType)language);

    private void OnToggled(bool _) => _toggleGroup.ForEach(ToggleValueChanged);
}
