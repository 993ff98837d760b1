namespace Sniper.Engine;

/// <summary>
/// Timed input read from a script, one event a line: <c>&lt;seconds&gt; down|move|up &lt;x&gt; &lt;y&gt; [button]</c>,
/// <c>&lt;seconds&gt; key &lt;Name&gt;</c>, <c>&lt;seconds&gt; screenshot &lt;file&gt;</c>, <c>&lt;seconds&gt; quit</c>; '#' starts a comment.
/// x and y are window pixels from the top left. Each event is fed into the input at the start of the first frame
/// whose unscaled time has reached it; while a script plays, it alone drives the pointer and the mouse buttons.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly List<ScriptEvent> events;
    private Application? app;
    private int next;

    private ScriptPlayer(List<ScriptEvent> events) => this.events = events;

    /// <summary>The events in time order (lines with equal times keep their order).</summary>
    public IReadOnlyList<ScriptEvent> Events => events;

    /// <summary>True once every event has been played.</summary>
    public bool IsFinished => next >= events.Count;

    /// <summary>Reads a script file; an unreadable file logs an error and gives an empty script.</summary>
    public static ScriptPlayer Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Script {path} could not be read: {e.Message}");
            return new ScriptPlayer(new List<ScriptEvent>());
        }
    }

    /// <summary>Reads a script file; false with the reason when the file cannot be read.</summary>
    public static bool TryLoad(string path, out ScriptPlayer? player, out string why)
    {
        player = null;
        why = "";
        try
        {
            player = Parse(File.ReadAllText(path), path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            why = e is FileNotFoundException or DirectoryNotFoundException ? "no such file" : e.Message;
            return false;
        }
    }

    /// <summary>Reads script text; each bad line logs a warning naming the line and is skipped.</summary>
    public static ScriptPlayer Parse(string text, string source = "script")
    {
        var list = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            var content = (hash >= 0 ? line[..hash] : line).Trim();
            if (content.Length == 0)
            {
                continue;
            }
            if (ScriptEvent.TryParse(content, i + 1, out var ev, out var error))
            {
                list.Add(ev);
            }
            else
            {
                Log.Warn($"Script {source} line {i + 1} skipped: {error}: {Log.Quote(content)}");
            }
        }
        // A stable sort: equal times keep the order of their lines.
        var ordered = list.Select((e, index) => (e, index)).OrderBy(p => p.e.Time).ThenBy(p => p.index).Select(p => p.e).ToList();
        return new ScriptPlayer(ordered);
    }

    /// <summary>Plays the script in an application from its next frame on.</summary>
    public void Attach(Application application)
    {
        app = application;
        application.Input.PointerScripted = true;
        application.AddFrameStartHook(Step);
    }

    private void Step()
    {
        if (app is null)
        {
            return;
        }
        var now = app.Time.UnscaledTotal;
        while (next < events.Count && events[next].Time <= now + 1e-9)
        {
            Apply(events[next++]);
        }
    }

    private void Apply(in ScriptEvent ev)
    {
        var input = app!.Input;
        switch (ev.Kind)
        {
            case ScriptEventKind.Down:
            case ScriptEventKind.Move:
            case ScriptEventKind.Up:
                var picture = app.Backend.WindowToPicture(ev.Position, app.Screen);
                input.SetPointer(picture);
                if (ev.Kind != ScriptEventKind.Move)
                {
                    // As the mouse does: a press in the bars round the picture starts nothing.
                    input.SetButton(ev.Button, ev.Kind == ScriptEventKind.Down, app.Screen.Contains(picture));
                }
                if (Trace.IsOn)
                {
                    // x and y as the script has them (window pixels from the top left), so a traced event replays as a
                    // script line; px and py are where it landed in the picture (from the lower left).
                    Trace.Emit("input", ("kind", ev.KindName), ("x", ev.Position.X), ("y", ev.Position.Y), ("button", ev.Button),
                        ("held", input.GetButton(ev.Button)), ("px", picture.X), ("py", picture.Y));
                }
                break;
            case ScriptEventKind.Key:
                input.TapKey(ev.Key);
                if (Trace.IsOn)
                {
                    Trace.Emit("input", ("kind", "key"), ("key", ev.Key.ToString()));
                }
                break;
            case ScriptEventKind.Screenshot:
                app.RequestScreenshot(ev.Path!);
                break;
            case ScriptEventKind.Quit:
                if (Trace.IsOn)
                {
                    Trace.Emit("input", ("kind", "quit"));
                }
                app.Quit();
                break;
        }
    }
}
