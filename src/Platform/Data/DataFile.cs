/*
 * Turns JSON text into a JsonDocument and turns read and syntax failures into ContentException, so
 * callers meet one kind of error for bad data. Parse reads from disk and hands the text to
 * ParseText, which also serves callers that already hold the text. The caller owns the returned
 * document and must keep it undisposed while elements taken from it are in use.
 */
using System.Text.Json;

namespace PumloTruck.Platform.Data;

/// <summary>Reads a data file: comments and trailing commas allowed; a syntax error names the line.</summary>
internal static class DataFile
{
    public static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static JsonDocument Parse(string path, string displayName)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(displayName, "$", null, $"cannot read the file: {e.Message}", e);
        }
        return ParseText(text, displayName);
    }

    public static JsonDocument ParseText(string text, string displayName)
    {
        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $"line {line + 1}, column {e.BytePositionInLine + 1}" : "$";
            throw new ContentException(displayName, where, null, "not valid JSON: " + FirstSentence(e.Message), e);
        }
    }

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
