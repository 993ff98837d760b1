/*
 * Runs three probes, a, b and c, made in that order, and changes which of them are active between
 * or during frames. The constructor already runs one frame and empties the journal, so those three
 * are past Create, Enabled and FirstFrame when a test starts. Hide and Show work through either
 * the object or the component's Enabled flag, so that both routes can be held to the same result.
 */
namespace Sniper.Engine.Tests;

/// <summary>Who a pass visits when behaviours are hidden, shown again or switched on while the pass runs.</summary>
public sealed class PassMembershipTests : IDisposable
{
    private readonly TestApp t;
    private readonly Probe[] probes;

    public PassMembershipTests()
    {
        Probe.Journal.Clear();
        t = new TestApp();
        probes = new[] { Make("a"), Make("b"), Make("c") };
        t.Frames(1);
        Probe.Take();
    }

    public void Dispose() => t.Dispose();

    private static Probe Make(string name) => new GameObject(name).AddComponent<Probe>();

    private static void Hide(Probe p, bool byObject)
    {
        if (byObject)
        {
            p.GameObject.SetActive(false);
        }
        else
        {
            p.Enabled = false;
        }
    }

    private static void Show(Probe p, bool byObject)
    {
        if (byObject)
        {
            p.GameObject.SetActive(true);
        }
        else
        {
            p.Enabled = true;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shown_again_a_behaviour_takes_its_creation_place_in_every_pass(bool byObject)
    {
        Hide(probes[0], byObject);
        Hide(probes[1], byObject);
        t.Frames(1);
        // Shown in reverse, b before a: a pass that appended them as they return would run c, b,
        // a.
        Show(probes[1], byObject);
        Show(probes[0], byObject);
        Probe.Take();
        t.Frames(1);
        Assert.Equal("a:Update b:Update c:Update a:LateUpdate b:LateUpdate c:LateUpdate", Probe.Take());
    }

    // Index of the one switching, index of the one switched on, and whether the switched one runs in that pass.
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(2, 0, false)]
    public void Switched_on_during_a_pass_a_behaviour_ahead_of_it_still_runs_in_it(int switcher, int switched, bool runs)
    {
        var target = probes[switched];
        Hide(target, byObject: true);
        t.Frames(1);
        // With 0 and 2, a shows c before the Update pass reaches c's place, so c runs. With 2 and
        // 0 the pass is already past a, which gets no Update but joins the LateUpdate pass of the
        // same frame.
        probes[switcher].OnUpdateAction = _ => Show(target, byObject: true);
        Probe.Take();
        t.Frames(1);
        var journal = Probe.Take();
        Assert.Equal(runs, journal.Contains(target.Label + ":Update"));
        Assert.Contains(target.Label + ":LateUpdate", journal);
    }

    [Fact]
    public void A_behaviour_shown_before_its_first_frame_starts_once_in_order()
    {
        var late = new GameObject("late");
        late.SetActive(false);
        late.AddComponent<Probe>();
        // This activation runs Create and Enabled, but the object is hidden again before a frame
        // comes, so FirstFrame stays due; showing it later must not make it run twice.
        late.SetActive(true);
        late.SetActive(false);
        t.Frames(1);
        late.SetActive(true);
        Probe.Take();
        t.Frames(2);
        Assert.Equal(
            "late:FirstFrame a:Update b:Update c:Update late:Update a:LateUpdate b:LateUpdate c:LateUpdate late:LateUpdate " +
            "a:Update b:Update c:Update late:Update a:LateUpdate b:LateUpdate c:LateUpdate late:LateUpdate",
            Probe.Take());
    }
}
