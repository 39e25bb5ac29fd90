namespace Runtime.Extensions;

/// <summary>Finds a chest's template.</summary>
public static class ChestExtensions
{
    public static string ToAddressableKey(this ChestType chestType) => $"Chest - {(int)chestType}";
}
