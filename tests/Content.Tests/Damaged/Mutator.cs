/*
 * Turns a good text or byte array into a damaged copy, with all choices drawn from one seeded
 * random source. Text parses JSON and changes one place in the tree, or falls back to editing
 * single characters; Bytes works on the raw array. Both set Describe to tell what was done, which
 * holds until the next call. Because the draws follow each other, the same damage comes back only
 * for the same seed and the same sequence of calls.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ThiefTown.Content.Tests.Damaged;

/// <summary>
/// Damages good inputs the ways disks, editors and hostile files do, from a seed so every run is the same:
/// structural changes to JSON (nulls, wrong kinds, huge and non-finite numbers, deep nesting, long lists,
/// lost and misspelt keys), text cuts and stray characters, and byte flips and cuts for binary files.
/// </summary>
public sealed class Mutator(int seed)
{
    /// <summary>
    /// Stands for very deep nesting until the tree has been written out. It includes the quotes so
    /// that the swap in Text replaces the whole JSON string and leaves bare brackets.
    /// </summary>
    private const string DEEP = "\"__deep__\"";

    /// <summary>
    /// JSON texts, several just past a limit: 3.5e38 exceeds the largest float, about 3.4e38, and
    /// -2147483649 is one below the smallest int.
    /// </summary>
    private static readonly string[] Replacements =
    [
        "null", "[]", "{}", "\"\"", "0", "-1", "1e300", "3.5e38", "-2147483649", "99999999999", "true", "\"\\u0000\"",
        "[null]", "{\"x\": null}", "\"NaN\"", "\"Infinity\"", "[[]]", "[1]", "\"ui://nowhere/none\"", "\"../../etc/passwd\"", DEEP,
    ];

    private readonly Random _random = new(seed);

    public string Describe { get; private set; } = "";

    /// <summary>A damaged copy of a JSON (or other) text.</summary>
    public string Text(string good)
    {
        // Three draws in four try the structural way. Text that is not JSON, such as XML, does not
        // parse and goes to the character level.
        if (_random.Next(4) > 0 && TryParse(good) is { } root)
        {
            string damaged = Structural(root);
            // The 300 levels are put in as text because the JSON reader's default depth limit of
            // 64 would refuse to parse them into a node.
            return damaged.Replace(DEEP, new string('[', 300) + new string(']', 300), StringComparison.Ordinal);
        }
        return CharacterLevel(good);
    }

    /// <summary>A damaged copy of a binary file: flipped bytes, a cut, or a field of the header set to a huge value.</summary>
    public byte[] Bytes(byte[] good)
    {
        // Works on a clone, as the caller damages the same good array again for the next copy.
        var bytes = (byte[])good.Clone();
        switch (_random.Next(4))
        {
            case 0:
                // The cut lies between 0 and length - 1, so at least one byte is lost; the Max
                // keeps an empty input valid.
                int cut = _random.Next(Math.Max(1, bytes.Length));
                Describe = $"cut at byte {cut}";
                return bytes[..cut];
            case 1:
                int flips = 1 + _random.Next(8);
                // Each pass flips one bit at a random place; two passes may hit the same bit and
                // undo each other.
                for (int i = 0; i < flips && bytes.Length > 0; i++) bytes[_random.Next(bytes.Length)] ^= (byte)(1 << _random.Next(8));
                Describe = $"{flips} bits flipped";
                return bytes;
            case 2:
                // Starts within the first 64 bytes and sets up to four, stopping at the end of a
                // short file.
                int at = _random.Next(Math.Min(bytes.Length, 64));
                for (int i = at; i < Math.Min(bytes.Length, at + 4); i++) bytes[i] = 0xFF;
                Describe = $"header bytes {at}.. set to 0xFF";
                return bytes;
            default:
                Describe = "noise appended";
                var noise = new byte[_random.Next(1, 4096)];
                _random.NextBytes(noise);
                return [.. bytes, .. noise];
        }
    }

    private string Structural(JsonNode root)
    {
        var nodes = new List<(JsonNode? parent, string? key, int index)>();
        Collect(root, nodes);
        // A bare value or an empty object or list has no places inside it to change.
        if (nodes.Count == 0) return CharacterLevel(root.ToJsonString());
        var (parent, key, index) = nodes[_random.Next(nodes.Count)];
        // Actions that do not fit the chosen place fall through to replacement: an object member
        // is replaced on 2, 3 and 4, a list item on everything but 2.
        int action = _random.Next(5);
        if (action == 0 && parent is JsonObject removeFrom && key != null)
        {
            removeFrom.Remove(key);
            Describe = $"key \"{key}\" removed";
        }
        else if (action == 1 && parent is JsonObject renameIn && key != null)
        {
            var value = renameIn[key];
            // The value must leave its old key first, since a node that still has a parent cannot
            // be added again.
            renameIn.Remove(key);
            renameIn[key + "x"] = value;
            Describe = $"key \"{key}\" misspelt";
        }
        else if (action == 2 && parent is JsonArray list && list.Count > 0)
        {
            string item = list[index]?.ToJsonString() ?? "null";
            int copies = _random.Next(2) == 0 ? 2 : 2000;
            // Parsed afresh for each copy because a node can sit in only one place in a tree.
            for (int i = 0; i < copies; i++) list.Add(JsonNode.Parse(item));
            Describe = $"list item repeated {copies} times";
        }
        else
        {
            string replacement = Replacements[_random.Next(Replacements.Length)];
            // Parsing "null" gives a null reference, which the tree stores as a JSON null.
            var node = replacement == DEEP ? JsonValue.Create("__deep__") : JsonNode.Parse(replacement);
            if (parent is JsonObject o && key != null) o[key] = node;
            else if (parent is JsonArray a) a[index] = node;
            Describe = $"{(key != null ? $"key \"{key}\"" : $"item {index}")} set to {replacement}";
        }
        return root.ToJsonString();
    }

    private string CharacterLevel(string good)
    {
        var sb = new StringBuilder(good);
        switch (_random.Next(3))
        {
            case 0:
                int cut = _random.Next(Math.Max(1, good.Length));
                Describe = $"cut at character {cut}";
                return good[..cut];
            case 1:
                int at = _random.Next(Math.Max(1, good.Length));
                const string STRAYS = "{}[]\",:\\\0<>&";
                char stray = STRAYS[_random.Next(STRAYS.Length)];
                // The Min matters for an empty text, where the only valid position is 0.
                sb.Insert(Math.Min(at, sb.Length), stray);
                Describe = $"'{stray}' inserted at {at}";
                return sb.ToString();
            default:
                if (sb.Length > 0) sb.Remove(_random.Next(sb.Length), 1);
                Describe = "a character deleted";
                return sb.ToString();
        }
    }

    /// <summary>
    /// Lists places rather than values, so that null members can be chosen too. Object members
    /// carry a key and index -1, list items a null key and their index; the root itself is not
    /// listed. For {"a": [1, 2]} it gives a, then items 0 and 1.
    /// </summary>
    private static void Collect(JsonNode node, List<(JsonNode? parent, string? key, int index)> into)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (k, v) in o)
                {
                    into.Add((o, k, -1));
                    if (v != null) Collect(v, into);
                }
                break;
            case JsonArray a:
                for (int i = 0; i < a.Count; i++)
                {
                    into.Add((a, null, i));
                    if (a[i] is { } v) Collect(v, into);
                }
                break;
        }
    }

    /// <summary>
    /// Returns null for invalid JSON and also for the text "null"; the caller treats both as plain
    /// text.
    /// </summary>
    private static JsonNode? TryParse(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException) { return null; }
    }
}
