/*
 * Picks the player's language at start and serves texts from its string tables. Initialize must
 * run first, since it loads the locales, selects one and tells the subscribers; before that, table
 * lookups return the entry key itself. GetGeneralLocalized stands apart, because its fixed English
 * texts do not depend on the selected locale.
 */
namespace Runtime.Localization;

/// <summary>The names of the string tables.</summary>
public static class LocalizeTable
{
    public const string GENERAL = "General";
    public const string LANGUAGE = "Language";
}

/// <summary>The keys of the general texts.</summary>
public static class LocalizeKeys
{
    public const string LEVEL = "Level";
    public const string FAIL_TO_PURCHASE = "Fail To Purchase";
    public const string PURCHASE_RESTORED = "Purchase Restored";
    public const string COMING_SOON = "Coming Soon";
    public const string UNLOCK_AT_LEVEL = "Unlock at level";
    public const string NOT_ENOUGH_COINS = "Not Enough Coins";
    public const string COINS = "Coins";
    public const string SAVE_DATA_SUCCESS = "save_data_success";
}

/// <summary>Chooses the locale and looks texts up.</summary>
public static class LocalizationUtils
{
    private const string LocalesKey = "Locales";
    private const string FallbackLanguage = "English";

    /// <summary>
    /// Null until Initialize has run; ToLocalized accepts that and falls back to the key.
    /// </summary>
    private static Locale? s_selected;

    public static event Action<Locale>? SelectedLocaleChanged;

    /// <summary>
    /// Drops the subscribers along with the locale, so listeners must subscribe again after a
    /// reset.
    /// </summary>
    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => (s_selected, SelectedLocaleChanged) = (null, null);

    public static void Initialize()
    {
        // Set before the event is raised, so that handlers can already look up texts in the new
        // locale.
        s_selected = ChooseLocale();
        SelectedLocaleChanged?.Invoke(s_selected);
    }

    /// <summary>Always in English. The caller fills in placeholders.</summary>
    public static string GetGeneralLocalized(string keyLocalize) => keyLocalize switch
    {
        LocalizeKeys.NOT_ENOUGH_COINS => "Not enough coins!",
        LocalizeKeys.LEVEL => "Level ",
        LocalizeKeys.FAIL_TO_PURCHASE => "Failed to buy the purchase!",
        LocalizeKeys.UNLOCK_AT_LEVEL => "Unlock at level {0}",
        LocalizeKeys.SAVE_DATA_SUCCESS => "Data Saved To Server!",
        _ => keyLocalize,
    };

    /// <summary>An entry that the table lacks reads as its own key.</summary>
    public static string ToLocalized(string tableRef, string entryRef, params object[] arguments) =>
        s_selected?.Tables.GetValueOrDefault(tableRef)?.GetValueOrDefault(entryRef) is { } text ? string.Format(text, arguments) : entryRef;

    public static string GetLanguageLocalized(string keyLocalize, params object[] arguments) =>
        ToLocalized(LocalizeTable.LANGUAGE, keyLocalize, arguments);

    /// <summary>
    /// Reads the general table; there is no separate table for quests.
    /// </summary>
    public static string GetQuestLocalized(string keyLocalize, params object[] arguments) =>
        ToLocalized(LocalizeTable.GENERAL, keyLocalize, arguments);

    private static Locale ChooseLocale()
    {
        var locales = AssetLibrary.Load<List<Locale>>(LocalesKey);
        // The saved language wins if a locale name contains it. An empty one is skipped, since
        // every name contains the empty string and the first locale would match.
        if (DataManager.Local.SelectedLanguage is { Length: > 0 } saved && locales.Find(locale => locale.Name.Contains(saved)) is { } kept)
            return kept;

        // Reached when nothing is saved or the saved name no longer matches. The device language
        // is tried next, then the first name starting with English; if that is missing too, First
        // throws.
        var chosen = locales.Find(locale => locale.Name.Contains(DeviceInfo.Language))
            ?? locales.First(locale => locale.Name.StartsWith(FallbackLanguage, StringComparison.Ordinal));
        // Saves the choice, even the fallback, so later starts keep it although the device
        // language may have changed.
        DataManager.Local.SetSelectedLanguage(chosen.Name);
        return chosen;
    }
}

/// <summary>A language and its string tables.</summary>
public sealed record Locale(string Name, Dictionary<string, Dictionary<string, string>> Tables);
