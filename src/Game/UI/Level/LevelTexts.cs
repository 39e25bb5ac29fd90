/*
 * Builds label strings from the current balances on each call, so a caller must set its label
 * again after a change.
 */
namespace Runtime.UI;

/// <summary>Texts that several level windows show.</summary>
public static class LevelTexts
{
    public static string Title(int level) => $"{LocalizationUtils.GetGeneralLocalized("Level")} {level}";

    public static string CoinsHeld() => DataManager.Local.GetResource(ResourceType.Coin).ToString();

    public static string LivesHeld() => DataManager.Local.GetResource(ResourceType.Lives).ToString();
}
