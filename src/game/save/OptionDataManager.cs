namespace Ruvo;

/// <summary>The player's options. They belong to the device, so they live in the preferences and not in the save.</summary>
public sealed class OptionDataManager
{
    private const string PolicyKey = "Policy";
    private const int MostRatePrompts = 3;

    private readonly Option<LanguageType> _language = new(
        "LanguageType", default, key => (LanguageType)Preferences.GetInt(key), (key, to) => Preferences.SetInt(key, (int)to));
    private readonly Option<bool> _nightPush = Flag("NightPush");
    private readonly Option<bool> _localPush = Flag("LocalPush", initial: true);
    private readonly Option<bool> _autoSave = Flag("AutoSave");
    private readonly Option<bool> _rateApp = Flag("RateApp");
    private readonly Option<int> _rateCount = Number("RateCount");
    private readonly Option<bool> _userLoginCancel = Flag("UserLoginCancel");
    private readonly Option<int> _globalSort = Number("GlobalSort");
    private readonly Option<int> _customSort = Number("CustomSort");
    private readonly Option<bool> _vibrate = Flag("Vibrate");
    private readonly Option<float> _noteVolume = Volume("NoteVolume");
    private readonly Option<float> _effectVolume = Volume("EffectVloume");

    private interface IOption
    {
        void Load();
        void Store();
        void Reset();
    }

    public static OptionDataManager Instance { get; } = new();

    /// <summary>
    /// The language shown. One stored that this version has no texts for stays stored, so that a later version that has
    /// them finds it again, and meanwhile the system's language or English is shown.
    /// </summary>
    public LanguageType LanguageType
    {
        get => LanguageUtility.HasTexts(_language.Value) ? _language.Value : LanguageUtility.GetFallbackLanguage();
        set => _language.Set(value);
    }

    /// <summary>The language as stored, whether this version has texts for it or not.</summary>
    public LanguageType StoredLanguageType => _language.Value;
    public bool NightPush { get => _nightPush.Value; set => _nightPush.Set(value); }
    public bool LocalPush { get => _localPush.Value; set => _localPush.Set(value); }

    /// <summary>Every save also goes to the cloud.</summary>
    public bool AutoSave { get => _autoSave.Value; set => _autoSave.Set(value); }

    /// <summary>The player did not sign in last time, so start-up does not ask again.</summary>
    public bool UserLoginCancel { get => _userLoginCancel.Value; set => _userLoginCancel.Set(value); }
    public int GlobalSort { get => _globalSort.Value; set => _globalSort.Set(value); }
    public int CustomSort { get => _customSort.Value; set => _customSort.Set(value); }
    public bool Vibrate { get => _vibrate.Value; set => _vibrate.Set(value); }
    public float NoteVolume { get => _noteVolume.Value; set => _noteVolume.Set(value); }
    public float EffectVloume { get => _effectVolume.Value; set => _effectVolume.Set(value); }

    /// <summary>The player has rated the game, or has been asked often enough.</summary>
    public bool RateApp { get => _rateApp.Value |= RateCount >= MostRatePrompts; set => _rateApp.Set(value); }

    /// <summary>How often the player was asked to rate the game. Setting it adds to the count.</summary>
    public int RateCount
    {
        get => _rateCount.Value;
        set
        {
            _rateCount.Set(RateCount + value);
            if (RateCount >= MostRatePrompts)
                Preferences.SetInt(_rateApp.Key, 1);
        }
    }

    /// <summary>The player has accepted the policy.</summary>
    public bool CheckPolicy
    {
        get => Preferences.GetInt(PolicyKey) > 0;
        set
        {
            Preferences.SetInt(PolicyKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    private List<IOption> All =>
    [
        _language, _nightPush, _localPush, _autoSave, _rateApp, _rateCount,
        _userLoginCancel, _globalSort, _customSort, _vibrate, _noteVolume, _effectVolume,
    ];

    public void LoadOptionData()
    {
        _language.Value = LanguageUtility.GetDefaultLanguage();
        All.ForEach(option => option.Load());

        var stored = _language.Value;
        if (!LanguageUtility.HasTexts(stored))
        {
            var named = stored is >= 0 and < LanguageType.Max ? $"{stored}" : $"language {(int)stored}";
            Faults.Report($"The options ask for {named}, which has no texts in this version; {LanguageType} is shown instead.");
        }
    }

    public void SaveOptionData()
    {
        All.ForEach(option => option.Store());
        Preferences.Save();
    }

    /// <summary>Puts every option back to its default.</summary>
    public void Clear()
    {
        All.ForEach(option => option.Reset());
        _language.Value = LanguageUtility.GetDefaultLanguage();
        SaveOptionData();
    }

    private static Option<bool> Flag(string key, bool initial = false) =>
        new(key, initial, name => Preferences.GetInt(name) == 1, (name, on) => Preferences.SetInt(name, on ? 1 : 0));

    private static Option<int> Number(string key) => new(key, 0, name => Preferences.GetInt(name), Preferences.SetInt);

    private static Option<float> Volume(string key) => new(key, 1, name => Preferences.GetFloat(name, 1), Preferences.SetFloat);

    private sealed class Option<T>(string key, T initial, Func<string, T> read, Action<string, T> write) : IOption
    {
        private readonly T _initial = initial;

        public string Key => key;
        public T Value { get; set; } = initial;

        public void Set(T value)
        {
            Value = value;
            Store();
        }

        public void Load()
        {
            if (Preferences.Has(key))
                Value = read(key);
        }

        public void Store() => write(key, Value);

        public void Reset() => Value = _initial;
    }
}
