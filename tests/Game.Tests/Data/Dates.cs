/*
 * Parses a date and labels it UTC without shifting the clock time.
 */
namespace Runtime.Tests.Data;

internal static class Dates
{
    public static DateTime Utc(string text) => DateTime.SpecifyKind(DateTime.Parse(text), DateTimeKind.Utc);
}
