/*
 * Parses the remote table once, at construction, into a lookup by ad unit id, and GetEcpm answers
 * from that copy.
 */
using System.Globalization;

namespace Quon.Advertisement;

/// <summary>The eCPM of each ad unit, from the remote table of "id,ecpm" lines.</summary>
public sealed class AdUnitEcpmDictionary : IAdEcpmProvider
{
    public const string REMOTE_KEY = "ad_unit_bidfloor_dictionary";

    private Dictionary<string, double>? _adUnitFloorDictionary;

    public AdUnitEcpmDictionary()
        : this(IRemoteConfig.Optional?.GetRemoteConfigData(REMOTE_KEY, "") ?? "")
    {
    }

    internal AdUnitEcpmDictionary(string table)
    {
        _adUnitFloorDictionary = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var line in table.Split('\n'))
        {
            // Trimming also removes the carriage return of a Windows line ending: " unitA , 2.5"
            // gives unitA 2.5. A line without exactly two cells, an id or a readable number is
            // skipped.
            var cells = line.Trim().Split(',');
            if (cells.Length != 2) continue;
            var id = cells[0].Trim();
            if (id.Length == 0) continue;
            if (double.TryParse(cells[1].Trim(), NumberStyles.Any, CultureInfo.InvariantCulture, out var ecpm))
            {
                // A repeated id keeps its last value.
                _adUnitFloorDictionary[id] = ecpm;
            }
        }
    }

    public double GetEcpm(string adUnitId)
    {
        _adUnitFloorDictionary ??= new Dictionary<string, double>(StringComparer.Ordinal);
        // An unlisted id gives 0, the same as one listed with 0.
        return _adUnitFloorDictionary.GetValueOrDefault(adUnitId);
    }
}
