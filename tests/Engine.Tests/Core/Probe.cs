/*
 * Lets the tests see which hooks a behaviour receives, and in what order. Each hook override calls
 * the base, adds its entry to the static Journal and, in four of the hooks, then runs an action
 * the test has set, so whatever the action causes is journaled after the hook itself. Tests
 * compare the text from Take, which also empties the list for the next step.
 */
namespace Sniper.Engine.Tests;

/// <summary>Records every hook it receives into a shared journal as "name:Hook".</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// One list for all probes, so that the order between objects shows. It outlives a test, so
    /// tests that compare it clear it first, and the assembly runs its tests one at a time.
    /// </summary>
    public static readonly List<string> Journal = new();

    public Action<Probe>? OnCreateAction { get; set; }

    public Action<Probe>? OnFirstFrameAction { get; set; }

    public Action<Probe>? OnUpdateAction { get; set; }

    public Action<Probe>? OnLateUpdateAction { get; set; }

    /// <summary>
    /// Read at each call, so a live copy reports under its own name, such as Row(Clone).
    /// </summary>
    public string Label => GameObject.Name;

    protected internal override void OnCreate()
    {
        base.OnCreate();
        Journal.Add(Label + ":Create");
        OnCreateAction?.Invoke(this);
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Journal.Add(Label + ":Enabled");
    }

    protected internal override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Journal.Add(Label + ":FirstFrame");
        OnFirstFrameAction?.Invoke(this);
    }

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        Journal.Add(Label + ":Update");
        OnUpdateAction?.Invoke(this);
    }

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Journal.Add(Label + ":LateUpdate");
        OnLateUpdateAction?.Invoke(this);
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Journal.Add(Label + ":Disabled");
    }

    protected internal override void OnDestroyed()
    {
        base.OnDestroyed();
        Journal.Add(Label + ":Destroyed");
    }

    protected internal override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        Journal.Add(Label + (paused ? ":Pause" : ":Resume"));
    }

    protected internal override void OnAppQuit()
    {
        base.OnAppQuit();
        Journal.Add(Label + ":Quit");
    }

    /// <summary>Takes the journal's lines and clears it.</summary>
    public static string Take()
    {
        var s = string.Join(" ", Journal);
        Journal.Clear();
        return s;
    }
}
