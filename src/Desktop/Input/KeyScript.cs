using System.Globalization;
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;

namespace ThiefTown.Desktop.Input;

/// <summary>
/// A scripted play: keys held and released and screenshots taken at given seconds of game time, one
/// step a line ("1.5 W down", "3 W up", "4 shot heap.png"; "#" starts a comment). Game time is the
/// engine's scaled clock, so a slow frame or a long load does not make a held key skip ahead; held
/// keys are fed over the real keyboard every frame. "SECONDS pointer X Y" puts the pointer at shares X
/// and Y of the window's width and height from its top-left, over the real mouse from then on ("Mouse0"
/// is the touch). "SECONDS end" ends the run.
/// </summary>
public sealed class KeyScript
{
    private readonly List<Step> _steps;
    private readonly HashSet<KeyCode> _held = new();
    private Vector2? _pointer;
    private int _next;

    private KeyScript(List<Step> steps) => _steps = steps;

    private sealed record Step(float at, KeyCode key, bool down, string? shot, bool end = false, Vector2? pointer = null);

    /// <summary>Screenshots the script asked for, in order, once their time has come.</summary>
    public Queue<string> dueShots { get; } = new();

    /// <summary>An end step has come: the run stops after this frame.</summary>
    public bool ended { get; private set; }

    public static bool TryRead(string path, out KeyScript? script, out string error)
    {
        script = null;
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the script {path}: {ex.Message}";
            return false;
        }
        var steps = new List<Step>();
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Split('#')[0].Trim();
            if (line.Length == 0) continue;
            string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            string where = $"{Path.GetFileName(path)} line {i + 1}";
            if (parts.Length == 2 && parts[1] == "end" && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float endAt) && endAt >= 0f)
            {
                steps.Add(new Step(endAt, default, false, null, end: true));
                continue;
            }
            if (parts.Length == 4 && parts[1] == "pointer" && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float moveAt) && moveAt >= 0f)
            {
                if (!TryShare(parts[2], out float x) || !TryShare(parts[3], out float y))
                {
                    error = $"{where}: a pointer needs two shares of the window from 0 to 1, got \"{line}\"";
                    return false;
                }
                steps.Add(new Step(moveAt, default, false, null, pointer: new Vector2(x, y)));
                continue;
            }
            if (parts.Length != 3 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float at) || at < 0f)
            {
                error = $"{where}: expected \"SECONDS KEY down|up\", \"SECONDS pointer X Y\", \"SECONDS shot FILE.png\" or \"SECONDS end\", got \"{line}\"";
                return false;
            }
            if (parts[1] == "shot")
            {
                if (!parts[2].EndsWith(".png", StringComparison.OrdinalIgnoreCase)) { error = $"{where}: a shot needs a .png file"; return false; }
                steps.Add(new Step(at, default, false, parts[2]));
                continue;
            }
            if (!Enum.TryParse(parts[1], ignoreCase: false, out KeyCode key) || !Enum.IsDefined(key) || parts[2] is not ("down" or "up"))
            {
                error = $"{where}: unknown key or state in \"{line}\"";
                return false;
            }
            steps.Add(new Step(at, key, parts[2] == "down", null));
        }
        // Stable: steps of one moment keep their order (a shot before the end of the same second).
        script = new KeyScript(steps.OrderBy(s => s.at).ToList());
        error = "";
        return true;
    }

    /// <summary>Applies every step due by <paramref name="seconds"/> and feeds the held keys.</summary>
    public void Feed(float seconds)
    {
        while (_next < _steps.Count && _steps[_next].at <= seconds)
        {
            var step = _steps[_next++];
            if (step.end) ended = true;
            else if (step.pointer is { } share) _pointer = share;
            else if (step.shot is not null) dueShots.Enqueue(step.shot);
            else if (step.down) _held.Add(step.key);
            else if (_held.Remove(step.key)) InputState.FeedKey(step.key, false);
        }
        foreach (var key in _held) InputState.FeedKey(key, true);
        // The game's screen points start at the bottom-left.
        if (_pointer is { } p) InputState.FeedPointerPosition(new Vector2(p.X * Screen.width, (1f - p.Y) * Screen.height));
    }

    private static bool TryShare(string text, out float share) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out share) && share is >= 0f and <= 1f;
}
