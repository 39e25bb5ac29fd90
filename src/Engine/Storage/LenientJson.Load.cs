/*
 * Turns JSON text into a token tree that outlasts a fault partway through. Load opens the reader
 * and catches its errors, while ReadInto walks the values recursively and hands each one to its
 * parent through a callback. Containers are attached before they are filled, so the tree under
 * root already holds what was read when an error is thrown. Tokens are annotated with their
 * starting line, and with TooDeep where nesting passed MaxDepth.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Huegate.Engine.Storage;

// Builds the token as it reads, so that whatever came before a fault in the text is kept.
public sealed partial class LenientJson
{
    private JToken? Load(string text)
    {
        // With no MaxDepth the reader does not throw on deep nesting; ReadInto checks the depth
        // itself and loses only the deep part.
        using var reader = new JsonTextReader(new StringReader(text))
        {
            MaxDepth = null,
            DateParseHandling = _serializer.DateParseHandling,
            FloatParseHandling = _serializer.FloatParseHandling,
        };
        JToken? root = null;
        try
        {
            if (!ReadSkippingComments(reader))
            {
                Note("", "the file is empty");
                return null;
            }

            ReadInto(reader, value => root = value, depth: 1);
        }
        catch (JsonReaderException error)
        {
            Failure ??= error;
            Note("", $"the text from line {error.LineNumber} on could not be read ({error.Message})");
            return root;
        }

        try
        {
            // Comments after the end are passed over silently; other text there makes the reader
            // throw, so the catch below notes it too.
            if (ReadSkippingComments(reader)) Note("", "the text after its end is ignored");
        }
        catch (JsonReaderException error)
        {
            Failure ??= error;
            Note("", "the text after its end is ignored");
        }

        return root;
    }

    private static void ReadInto(JsonTextReader reader, Action<JToken> attach, int depth)
    {
        var line = new Line(reader.LineNumber);
        attach = Annotated(attach, line);
        var isContainer = reader.TokenType is JsonToken.StartObject or JsonToken.StartArray;
        // The root has depth 1, so a container at depth 64 is read and one at 65 becomes null.
        if (isContainer && depth > MaxDepth)
        {
            reader.Skip();
            var marker = JValue.CreateNull();
            // Must come before the loop, which climbs by Parent; the loop stops short of the root,
            // which stays unmarked.
            attach(marker);

            // The field that holds it is given up whole, as the reader of its type would give it up.
            for (JToken? node = marker; node?.Parent is not null; node = node.Parent) node.AddAnnotation(new TooDeep());
            return;
        }

        switch (reader.TokenType)
        {
            case JsonToken.StartObject:
                var members = new JObject();
                attach(members);
                while (Next(reader) is not JsonToken.EndObject)
                {
                    var name = (string)reader.Value!;
                    Next(reader);
                    // A repeated name overwrites, so its last value wins. If the text stops after
                    // {"a":1,"b": the call above throws and a is kept.
                    ReadInto(reader, value => members[name] = value, depth + 1);
                }
                break;
            case JsonToken.StartArray:
                var items = new JArray();
                attach(items);
                while (Next(reader) is not JsonToken.EndArray) ReadInto(reader, items.Add, depth + 1);
                break;
            default:
                attach(JToken.ReadFrom(reader));
                break;
        }
    }

    /// <summary>
    /// Read returns false when the text ends, even inside an open container, so that case is thrown
    /// for Load to catch.
    /// </summary>
    private static JsonToken Next(JsonTextReader reader) => ReadSkippingComments(reader)
        ? reader.TokenType
        : throw new JsonReaderException("The text ends early.", reader.Path, reader.LineNumber, reader.LinePosition, null);

    private static bool ReadSkippingComments(JsonTextReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment) return true;
        }

        return false;
    }

    private static Action<JToken> Annotated(Action<JToken> attach, Line line) => token =>
    {
        token.AddAnnotation(line);
        attach(token);
    };

    /// <summary>Stands where a value was nested too deeply to be read.</summary>
    private sealed class TooDeep;

    /// <summary>Where a value began, for a person who has to mend the file.</summary>
    private sealed record Line(int Number);
}
