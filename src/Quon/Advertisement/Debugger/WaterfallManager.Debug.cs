/*
 * Renders the floor table as rich text and checks its order. GetDebugInfo runs AppendFormat once
 * per format over a shared builder, each pass writing the identifier, the floors by ad unit and
 * then the identifier floors. Both lists follow the order of Columns, so a waterfall missing from
 * Columns is not printed. The order check compares neighbouring floors, so equal floors pass, as
 * does a waterfall with one floor or none.
 */
using System.Globalization;
using System.Text;

namespace Quon.Advertisement;

// What the debug category tells of the floor table. Reading it changes nothing.
public static partial class WaterfallManager
{
    /// <summary>
    /// Padding only lengthens: a longer id is printed whole and pushes its floor to the right.
    /// </summary>
    private const int AdUnitIdWidth = 28;
    private const int WaterfallNameWidth = 20;

    /// <summary>Whether every waterfall lists its floors highest first.</summary>
    public static bool IsSortingWorking() =>
        _wfInterDict.Values.Concat(_wfRewardDict.Values).All(floors => floors.Values.Zip(floors.Values.Skip(1)).All(pair => pair.First >= pair.Second));

    public static string GetDebugInfo()
    {
        var text = new StringBuilder();
        AppendFormat(text, "<size=30><b><color=#32CD32>[Interstitial]</color></b></size>", _interIdentifierId, _wfInterDict, _interIdentifierFloors);
        AppendFormat(text, "<size=30><b><color=#FF69B4>[Rewarded]</color></b></size>", _rewardIdentifierId, _wfRewardDict, _rewardIdentifierFloors);
        // Drops the line breaks at the end; the one that opens the first half stays.
        return text.ToString().TrimEnd();
    }

    private static void AppendFormat(
        StringBuilder text,
        string title,
        string? identifierId,
        Dictionary<EWaterfallType, OrderedDictionary<string, float>> waterfalls,
        Dictionary<EWaterfallType, float>? identifierFloors)
    {
        // Each half opens with an empty line.
        text.Append('\n').Append(title).Append('\n');
        text.Append("<color=#FFD700>Identifier:</color> ").Append(identifierId ?? "<color=#FF6B6B>(none)</color>").Append('\n');

        // Tests for floors, not for waterfalls: a table whose waterfalls are all without floors
        // also prints (empty).
        if (waterfalls.Values.Any(floors => floors.Count > 0))
        {
            text.Append("<b><color=#87CEEB>WaterfallType        Floor (by AdUnitId)</color></b>\n");
            foreach (var column in Columns)
            {
                // Skips a column that is absent from the table as well as one that is present
                // without floors.
                if (waterfalls.GetValueOrDefault(column) is not { Count: > 0 } floors) continue;

                text.Append("<color=#FFA500>- ").Append(column).Append("</color>\n");
                foreach (var (adUnitId, floor) in floors)
                {
                    text.Append("  <color=#E6E6FA>").Append(adUnitId.PadRight(AdUnitIdWidth)).Append("</color> <color=#98FB98>")
                        .Append(Floor(floor)).Append("</color>\n");
                }
            }
        }
        else
        {
            text.Append("<color=#FF6B6B><i>(empty)</i></color>\n");
        }

        text.Append("\n<b><color=#DDA0DD>Identifier Floors:</color></b>\n");
        if (identifierFloors is not { Count: > 0 })
        {
            text.Append("<color=#FF6B6B><i>(none)</i></color>\n");
            return;
        }

        // The dashes match the padded name column, 20 wide, and the word Floor.
        text.Append("<b><color=#87CEEB>WaterfallType        Floor</color></b>\n<color=#808080>-------------------- -----</color>\n");
        foreach (var column in Columns.Where(identifierFloors.ContainsKey))
        {
            text.Append("<color=#E6E6FA>").Append(column.ToString().PadRight(WaterfallNameWidth)).Append("</color> <color=#98FB98>")
                .Append(Floor(identifierFloors[column])).Append("</color>\n");
        }
    }

    /// <summary>
    /// At most three decimals and a point in any culture: 12.5 gives "12.5", 3 gives "3" and
    /// 0.12345 gives "0.123".
    /// </summary>
    private static string Floor(float floor) => floor.ToString("0.###", CultureInfo.InvariantCulture);
}
