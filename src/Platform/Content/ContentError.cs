using System.Text.Json;

namespace ThiefTown.Platform.Content;

/// <summary>
/// A content file that cannot be used: the message names the file and the place in it
/// (object path, component, field, or line and position for malformed JSON).
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string message) : base(message) { }

    public ContentException(string message, Exception inner) : base(message, inner) { }
}

/// <summary>Readable texts for JSON reader errors.</summary>
public static class ContentError
{
    /// <summary>"line L, position P: what" with 1-based numbers, without the reader's own location suffix.</summary>
    public static string Describe(JsonException ex)
    {
        string message = ex.Message;
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut >= 0) message = message[..cut];
        message = message.TrimEnd(' ', '.', '|');
        return ex.LineNumber is long line
            ? $"line {line + 1}, position {(ex.BytePositionInLine ?? 0) + 1}: {message}"
            : message;
    }
}
