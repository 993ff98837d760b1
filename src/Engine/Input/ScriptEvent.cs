/*
 * Turns one script line into a timed event that ScriptPlayer later applies. TryParse splits the
 * text at whitespace, checks the time, then lets the verb choose which further words are needed.
 * Fields a kind doesn't use get neutral values, such as button 0 or a null path. A refused line
 * yields a default event and a reason, which ScriptPlayer.Parse logs before skipping the line.
 */
using System.Globalization;
using System.Numerics;

namespace Sniper.Engine;

/// <summary>One line of a script: when, what, where (window pixels from the top left), which button or key, which file.</summary>
public readonly record struct ScriptEvent(double Time, ScriptEventKind Kind, Vector2 Position, int Button, Key Key, string? Path, int Line)
{
    /// <summary>The kind as the script spells it.</summary>
    public string KindName => Kind.ToString().ToLowerInvariant();

    /// <summary>Reads one line (comment already removed); false with a reason when it is not a valid event.</summary>
    public static bool TryParse(string content, int line, out ScriptEvent ev, out string error)
    {
        ev = default;
        var parts = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // The text must hold a non-blank word, or parts[0] throws; ScriptPlayer.Parse drops blank
        // lines first. IsFinite is needed because NaN passes the time < 0 test.
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || time < 0 || !double.IsFinite(time))
        {
            error = "the time is not a number of seconds";
            return false;
        }
        // A lone time gives an empty verb, which ends in the default case as an unknown event.
        var verb = parts.Length > 1 ? parts[1].ToLowerInvariant() : "";
        switch (verb)
        {
            case "down" or "move" or "up":
                if (parts.Length is < 4 or > 5 || !Number(parts[2], out var x) || !Number(parts[3], out var y))
                {
                    error = $"\"{verb}\" wants x and y in pixels and an optional button";
                    return false;
                }
                var button = 0;
                // The cast to uint turns -1 into 4294967295, so one comparison refuses both
                // negative and too large buttons.
                if (parts.Length == 5 && (!int.TryParse(parts[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out button) || (uint)button >= InputState.ButtonCount))
                {
                    error = $"the button must be 0 to {InputState.ButtonCount - 1}";
                    return false;
                }
                var kind = verb == "down" ? ScriptEventKind.Down : verb == "move" ? ScriptEventKind.Move : ScriptEventKind.Up;
                ev = new ScriptEvent(time, kind, new Vector2(x, y), button, Key.None, null, line);
                break;
            case "key":
                // Enum.TryParse also accepts numbers, so the first character must be a letter;
                // IsDefined refuses unnamed values, which a list such as "A,B" can produce.
                if (parts.Length != 3 || !char.IsLetter(parts[2][0]) || !Enum.TryParse<Key>(parts[2], ignoreCase: true, out var key) || key == Key.None || !Enum.IsDefined(key))
                {
                    error = "\"key\" wants one key name";
                    return false;
                }
                ev = new ScriptEvent(time, ScriptEventKind.Key, Vector2.Zero, 0, key, null, line);
                break;
            case "screenshot":
                if (parts.Length < 3)
                {
                    error = "\"screenshot\" wants a file name";
                    return false;
                }
                // Rejoins a file name containing spaces; a run of spaces shrinks to one.
                ev = new ScriptEvent(time, ScriptEventKind.Screenshot, Vector2.Zero, 0, Key.None, string.Join(' ', parts[2..]), line);
                break;
            case "quit":
                ev = new ScriptEvent(time, ScriptEventKind.Quit, Vector2.Zero, 0, Key.None, null, line);
                break;
            default:
                error = "unknown event (down, move, up, key, screenshot or quit)";
                return false;
        }
        error = "";
        return true;
    }

    /// <summary>
    /// Refuses NaN and infinity, so 1e39, too large for a float, fails.
    /// </summary>
    private static bool Number(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
