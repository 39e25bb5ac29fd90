using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Runtime.Manager.Data;

/// <summary>Moves configuration tables to and from the JSON text that remote configuration takes.</summary>
public static class ConfigAuthoring
{
    public static void Export(object table, bool withEnumNames = false)
    {
        var text = JsonConvert.SerializeObject(table, withEnumNames ? [new StringEnumConverter()] : []);
        App.Clipboard = text;
        Log.Info(text);
    }

    public static void Import<T>(string? text, ref T[] table) => table = JsonConvert.DeserializeObject<T[]>(text ?? "") ?? table;
}
