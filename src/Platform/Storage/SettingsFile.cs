using System.Globalization;
using System.Text;
using System.Text.Json;

namespace PumloTruck.Platform.Storage;

/// <summary>
/// The on-disk form of the settings: one flat JSON object of key → 32-bit integer, keys sorted, indented.
/// Reading accepts comments and trailing commas, since people edit the file by hand.
/// </summary>
internal static class SettingsFile
{
    private static readonly JsonDocumentOptions s_readOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Either the values or, when the file cannot be used, why not.</summary>
    internal readonly record struct ReadResult(IReadOnlyDictionary<string, int>? Values, string? Error);

    internal static ReadResult Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ReadResult(null, "unreadable: " + e.Message);
        }
        return Parse(text);
    }

    internal static ReadResult Parse(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, s_readOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return new ReadResult(null, $"expected a JSON object, found {Describe(doc.RootElement.ValueKind)}");
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                // One bad value condemns the whole file: it was not written by us, so none of it is trusted,
                // and it is kept aside whole for whoever wants to look at it.
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
                    return new ReadResult(null, $"\"{property.Name}\" is not a 32-bit integer: {Shorten(property.Value.GetRawText())}");
                values[property.Name] = value;
            }
            return new ReadResult(values, null);
        }
        catch (JsonException e)
        {
            return new ReadResult(null, "not valid JSON: " + e.Message);
        }
    }

    internal static string Format(IEnumerable<KeyValuePair<string, int>> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal)) json.WriteNumber(key, value);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>
    /// Renames a damaged file to <c>NAME.corrupt-&lt;UTC time&gt;</c>, adding a counter rather than ever
    /// replacing an earlier one. Returns the new path, or null (with the reason) when it cannot be moved.
    /// </summary>
    internal static string? MoveAside(string path, DateTime utcNow, out string? error)
    {
        var stem = path + ".corrupt-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (var n = 1; n < 1000; n++)
        {
            var target = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(target) || System.IO.Directory.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                error = null;
                return target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(target)) continue; // taken in the meantime: try the next name
                error = e.Message;
                return null;
            }
        }
        error = "too many earlier copies";
        return null;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => kind.ToString(),
    };

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "...";
}
