namespace Ruvo;

/// <summary>The game's label: the text of a language key, in the font of the player's language.</summary>
public partial class CommonText(string language) : Text
{
    /// <summary>Keeps the font it was given instead of the language's.</summary>
    public bool _useCurrentFont;

    /// <summary>Wraps letter by letter.</summary>
    public bool _wrapMode;

    /// <summary>Wraps letter by letter, and ends in dots where the room does.</summary>
    public bool _ellipsisMode;

    private string _language = language;
    private string _originalText = "";
    private FontWeight? _ownWeight;
    private LanguageType? _localisedFor;

    public CommonText() : this("") { }

    /// <summary>The key that is shown at the start; changing it later leaves the text as it is.</summary>
    public string Language { get => _language; set => _language = value; }

    /// <summary>The last text given, before wrapping or cutting.</summary>
    public string OriginalText => _originalText;

    public string text { get => Value; set => Value = value; }

    public override string Value
    {
        get => base.Value;
        set
        {
            base.Value = _originalText = value ?? "";
            if (TextChangedOption(_originalText, out string shown)) base.Value = shown;
        }
    }

    /// <summary>Shows the text of a key, with its placeholders filled.</summary>
    public void Say(string key, params object?[] args)
    {
        // Otherwise a label that has not started yet would go back to the key of its layout.
        _language = "";
        text = args is [] ? LanguageUtility.GetDescription(key) : LanguageUtility.GetDescriptionFormat(key, args);
    }

    public void RefreshFontData()
    {
        if (!FontUtility.LoadedDone) return;

        var chosen = OptionDataManager.Instance.LanguageType;
        Font = FontUtility.Instance.GetFontResource(chosen);

        var own = _ownWeight ??= Weight;
        Weight = FontUtility.FontDataPath.ContainsKey(chosen) || own > FontWeight.Bold ? own : FontWeight.Bold;
    }

    protected override void OnStart() => StartRoutine(Localise());

    // The popups of the top bar outlive a change of language.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_localisedFor is { } shown && shown != OptionDataManager.Instance.LanguageType) StartRoutine(Localise());
    }

    private IEnumerator Localise()
    {
        _localisedFor = OptionDataManager.Instance.LanguageType;
        while (_language != "" && !CSVDataManager.Instance.LoadedDone) yield return null;
        if (_language != "") text = LanguageUtility.GetDescription(_language);

        if (!_useCurrentFont)
        {
            while (!FontUtility.LoadedDone) yield return null;
            RefreshFontData();
        }

        text = _originalText;
    }
}
