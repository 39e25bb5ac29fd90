namespace Runtime.UI;

/// <summary>The rule for the name that a player chooses.</summary>
public static class PlayerName
{
    private const int MaxLength = 18;

    /// <summary>Stores the name, or tells the player why it will not do.</summary>
    public static bool TryStore(string name)
    {
        if (name.Length is > 0 and <= MaxLength)
        {
            DataManager.Local.SetPlayerName(name);
            return true;
        }

        ToastManager.Instance.Show(name.Length == 0 ? "Please enter your name" : "Name too long");
        return false;
    }
}
