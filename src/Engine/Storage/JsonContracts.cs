using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Huegate.Engine.Storage;

/// <summary>Makes the JSON library's contracts of record types before their first read or write.</summary>
public static class JsonContracts
{
    /// <summary>
    /// Makes the contracts of these types and of every type their members hold, with the shared resolver that every
    /// serializer without one of its own uses. A contract takes reflection over the type's members and attributes; made
    /// here on a thread with little else to do, the first read finds it ready.
    /// </summary>
    public static void Make(IEnumerable<Type> records)
    {
        foreach (var _ in Walk(records))
        {
        }
    }

    /// <summary>
    /// The collection types that reading these records makes by reflection: the lists, arrays and dictionaries they
    /// hold, and the list that an array or a read-only collection is first read into. A build compiled ahead of time has
    /// the code of only those that its own code makes.
    /// </summary>
    public static IReadOnlySet<Type> CollectionsMadeBy(IEnumerable<Type> records)
    {
        var made = new HashSet<Type>();
        foreach (var contract in Walk(records))
        {
            switch (contract)
            {
                // A fixed or read-only one is read into a list or dictionary first.
                case JsonArrayContract { CollectionItemType: { } item } list:
                    made.UnionWith([list.CreatedType, typeof(List<>).MakeGenericType(item)]);
                    break;
                case JsonDictionaryContract { DictionaryKeyType: { } key, DictionaryValueType: { } value } map:
                    made.UnionWith([map.CreatedType, typeof(Dictionary<,>).MakeGenericType(key, value)]);
                    break;
            }
        }

        return made;
    }

    private static IEnumerable<JsonContract> Walk(IEnumerable<Type> records)
    {
        var resolver = new JsonSerializer().ContractResolver;
        var seen = new HashSet<Type>();
        // In the records' order, each with what it holds before the next: the start reads them in about that order, and
        // one it reads before this thread has made it is made twice at once, or on the drawing thread alone.
        var pending = new Stack<Type>(records.Reverse());
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type)) continue;
            JsonContract contract;
            try
            {
                contract = resolver.ResolveContract(type);
            }
            catch (JsonException)
            {
                // The read that needs it reports the fault, with the file it was reading.
                continue;
            }

            yield return contract;
            foreach (var held in HeldBy(contract).Reverse()) pending.Push(held);
        }
    }

    private static IEnumerable<Type> HeldBy(JsonContract contract) => contract switch
    {
        JsonObjectContract record => record.Properties.Select(property => property.PropertyType).OfType<Type>(),
        JsonArrayContract { CollectionItemType: { } item } => [item],
        JsonDictionaryContract map => new[] { map.DictionaryKeyType, map.DictionaryValueType }.OfType<Type>(),
        _ => [],
    };
}
