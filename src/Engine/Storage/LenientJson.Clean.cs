/*
 * Prepares a parsed JSON tree for reading into a given type, so that one bad value costs only
 * itself and not the whole read. Clean looks up the type's contract and hands the token to the
 * method for objects, dictionaries, arrays or primitives; the first three call Clean again for
 * what they hold. The tree is edited in place, and a null result tells the caller to take the
 * value out. Numbers are clamped into range where possible, and what the contract cannot describe
 * is tested by a trial read in Try. The path grows along the way, so that notes can name the spot.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Huegate.Engine.Storage;

// Walks the token beside the type it is to become, leaving out what cannot become it.
public sealed partial class LenientJson
{
    private JToken? Clean(JToken? token, Type type, string path)
    {
        if (token is null) return null;
        if (token.Annotation<TooDeep>() is not null) return Unreadable(token, path, $"is nested deeper than {MaxDepth}");

        var underlying = Nullable.GetUnderlyingType(type);
        // A JSON null cannot become a plain value type such as int. It is dropped without a note
        // if the serializer ignores nulls anyway, and with one otherwise. For int? or a reference
        // type the null token itself is kept.
        if (token.Type == JTokenType.Null && underlying is null && type.IsValueType)
            return _serializer.NullValueHandling == NullValueHandling.Ignore ? null : Unreadable(token, path, "is empty");
        if (token.Type == JTokenType.Null) return token;

        type = underlying ?? type;
        var contract = _serializer.ContractResolver.ResolveContract(type);
        // The contract does not tell what is inside these, so the token is kept or dropped as a
        // whole.
        if (contract.Converter is not null || type == typeof(object) || typeof(JToken).IsAssignableFrom(type))
            return Try(token, type, path);

        return contract switch
        {
            JsonObjectContract members => CleanObject(token, members, path),
            JsonDictionaryContract entries => CleanDictionary(token, entries, path),
            JsonArrayContract { IsMultidimensionalArray: false } items => CleanArray(token, items, path),
            JsonPrimitiveContract => CleanPrimitive(token, type, path),
            _ => Try(token, type, path),
        };
    }

    private JToken? CleanObject(JToken token, JsonObjectContract contract, string path)
    {
        if (token is not JObject members) return Unreadable(token, path, "is not an object");

        // Copied to a list first, because Replace may remove properties during the loop.
        foreach (var member in members.Properties().ToList())
        {
            // Unknown names are skipped by the reader too; a member with a converter of its own is left to it.
            var property = contract.Properties.GetClosestMatchProperty(member.Name);
            if (property is not { Ignored: false, PropertyType: { } type, Converter: null }) continue;

            Replace(member, Clean(member.Value, type, Join(path, property.UnderlyingName ?? member.Name)));
        }

        return members;
    }

    private JToken? CleanDictionary(JToken token, JsonDictionaryContract contract, string path)
    {
        if (token is not JObject entries) return Unreadable(token, path, "is not an object");

        var (keyType, valueType) = (contract.DictionaryKeyType ?? typeof(string), contract.DictionaryValueType ?? typeof(object));
        foreach (var entry in entries.Properties().ToList())
        {
            var entryPath = $"{path}[{entry.Name}]";
            // An unreadable key takes its value with it, however good that value is.
            if (IsReadableKey(entry.Name, keyType)) Replace(entry, Clean(entry.Value, valueType, entryPath));
            else Replace(entry, Unreadable(entry.Value, entryPath, "is not a known key"));
        }

        return entries;
    }

    private JToken? CleanArray(JToken token, JsonArrayContract contract, string path)
    {
        if (token is not JArray items) return Unreadable(token, path, "is not a list");

        var itemType = contract.CollectionItemType ?? typeof(object);
        // Runs backwards so that removing an item does not shift those still to be visited, and
        // each path shows the item's index in the source. Later items do move up: without its
        // second item, [1, "x", 3] becomes [1, 3].
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (Clean(items[i], itemType, $"{path}[{i}]") is { } item) items[i] = item;
            else items.RemoveAt(i);
        }

        return items;
    }

    private JToken? CleanPrimitive(JToken token, Type type, string path)
    {
        // Only JSON numbers are clamped. A quoted "5", or a number meant for an enum or a decimal,
        // goes on to the trial read.
        if (token is JValue { Value: { } number } && token.Type is JTokenType.Integer or JTokenType.Float)
        {
            if (IntegerRange(type) is var (min, max)) return ClampWhole(number, type, min, max, path);
            if (type == typeof(float) || type == typeof(double)) return ClampReal(number, type, path);
        }

        if (Try(token, type, path) is not { } read) return null;
        // A number converts to an enum even if no member has that value, so a successful read is
        // not enough. Flags enums are exempt, since a combination of flags need not be a defined
        // member.
        if (type.IsEnum && !type.IsDefined(typeof(FlagsAttribute)) && !Enum.IsDefined(type, read.ToObject(type, _serializer)!))
            return Unreadable(token, path, $"{token} is not one of its values");

        return read;
    }

    /// <summary>
    /// Works in BigInteger so that the ranges of long and ulong compare without overflow. For a
    /// byte, 300 becomes 255, 2.7 becomes 2, and infinity becomes 255, each with a note; NaN is
    /// dropped.
    /// </summary>
    private JToken? ClampWhole(object number, Type type, BigInteger min, BigInteger max, string path)
    {
        BigInteger? whole = number switch
        {
            BigInteger big => big,
            double real when double.IsFinite(real) => new BigInteger(Math.Truncate(real)),
            double real when !double.IsNaN(real) => real > 0 ? max : min,
            double => null,
            _ => new BigInteger(decimal.Truncate(Convert.ToDecimal(number, CultureInfo.InvariantCulture))),
        };
        if (whole is not { } value) return Unreadable(null, path, $"{number} is not a number");

        var clamped = BigInteger.Clamp(value, min, max);
        // Infinity was already turned into a limit above, so clamping changes nothing and it needs
        // its own test to be noted. A value both fractional and too large, such as 300.5 for a
        // byte, gets only the range note.
        if (clamped != value || number is double and (double.PositiveInfinity or double.NegativeInfinity))
            Note(path, $"{number} is out of range, so it is {clamped}");
        else if (number is double real && real != Math.Truncate(real)) Note(path, $"{number} is not whole, so it is {clamped}");

        // The upper half of ulong does not fit in a long.
        return type == typeof(ulong) ? new JValue((ulong)clamped) : new JValue((long)clamped);
    }

    private JToken ClampReal(object number, Type type, string path)
    {
        // BigInteger does not implement IConvertible, so it needs the cast; one too big for a
        // double becomes infinity and is clamped below.
        var real = number is BigInteger big ? (double)big : Convert.ToDouble(number, CultureInfo.InvariantCulture);
        var limit = type == typeof(float) ? float.MaxValue : double.MaxValue;
        // Math.Clamp passes NaN through, so it is replaced by 0 first. For a float, 1e300 becomes
        // float.MaxValue.
        var clamped = double.IsNaN(real) ? 0 : Math.Clamp(real, -limit, limit);
        if (!clamped.Equals(real)) Note(path, $"{number} is out of range, so it is {clamped}");
        return new JValue(clamped);
    }

    /// <summary>
    /// Enums are ruled out first, because GetTypeCode reports the code of their underlying integer
    /// type.
    /// </summary>
    private static (BigInteger Min, BigInteger Max)? IntegerRange(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => null,
        TypeCode.SByte => (sbyte.MinValue, sbyte.MaxValue),
        TypeCode.Byte => (byte.MinValue, byte.MaxValue),
        TypeCode.Int16 => (short.MinValue, short.MaxValue),
        TypeCode.UInt16 => (ushort.MinValue, ushort.MaxValue),
        TypeCode.Int32 => (int.MinValue, int.MaxValue),
        TypeCode.UInt32 => (uint.MinValue, uint.MaxValue),
        TypeCode.Int64 => (long.MinValue, long.MaxValue),
        TypeCode.UInt64 => (ulong.MinValue, ulong.MaxValue),
        _ => null,
    };

    private bool IsReadableKey(string key, Type keyType)
    {
        if (keyType == typeof(string)) return true;
        if (keyType.IsEnum)
        {
            // TryParse also accepts digits, so "7" passes it even where no member is 7; IsDefined
            // catches that.
            return Enum.TryParse(keyType, key, ignoreCase: true, out var value)
                && (keyType.IsDefined(typeof(FlagsAttribute)) || Enum.IsDefined(keyType, value));
        }

        // The empty path keeps Try from noting or recording a failure; the caller notes the bad
        // key itself.
        return Try(new JValue(key), keyType, "") is not null;
    }

    /// <summary>
    /// The object read is thrown away: only whether the read succeeds matters, and the token comes
    /// back unchanged. Exceptions of other kinds than those listed pass to the caller.
    /// </summary>
    private JToken? Try(JToken token, Type type, string path)
    {
        try
        {
            token.ToObject(type, _serializer);
            return token;
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException or InvalidCastException
            or OverflowException or TargetInvocationException)
        {
            // Only the first error is kept; later ones still get their notes.
            if (path.Length > 0) Failure ??= error;
            return path.Length == 0 ? null : Unreadable(token, path, $"could not be read ({error.Message})");
        }
    }

    /// <summary>
    /// Returns null in each case, so that a caller can note the reason and drop the value in one
    /// statement.
    /// </summary>
    private JToken? Unreadable(JToken? token, string path, string why)
    {
        var where = token?.Annotation<Line>() is { } line ? $" (line {line.Number})" : "";
        Note(path.Length == 0 ? "the whole" : path, $"{why}{where}, so it takes its default");
        return null;
    }

    private static void Replace(JProperty property, JToken? value)
    {
        // With the property gone, the reader never sets that member, which keeps its default.
        if (value is null) property.Remove();
        else if (!ReferenceEquals(value, property.Value)) property.Value = value;
    }
}
