/*
 * Pins down the order and number of lifecycle hooks a behaviour receives, from creation to
 * destruction and quit. Make puts a Probe on a new object, the app runs frames, and Probe.Take
 * returns the hooks journaled since the last call as one string to compare. The journal is static
 * and shared by all probes, so the constructor empties it, and tests call Take midway to drop the
 * entries of their setup.
 */
namespace Sniper.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestApp t;

    public LifecycleTests()
    {
        Probe.Journal.Clear();
        t = new TestApp();
    }

    public void Dispose() => t.Dispose();

    private static Probe Make(string name, bool active = true)
    {
        var go = new GameObject(name);
        // Set before the component is added: on an inactive object the probe gets no Create until
        // the first activation.
        go.SetActive(active);
        return go.AddComponent<Probe>();
    }

    [Fact]
    public void ActiveObjectCreatesAtOnceAndStartsNextFrame()
    {
        Make("a");
        Assert.Equal("a:Create a:Enabled", Probe.Take());
        t.Frames(2);
        Assert.Equal("a:FirstFrame a:Update a:LateUpdate a:Update a:LateUpdate", Probe.Take());
    }

    [Fact]
    public void InactiveObjectWaitsForItsFirstActivation()
    {
        var p = Make("a", active: false);
        t.Frames(1);
        Assert.Equal("", Probe.Take());
        p.GameObject.SetActive(true);
        Assert.Equal("a:Create a:Enabled", Probe.Take());
        p.GameObject.SetActive(false);
        p.GameObject.SetActive(true);
        Assert.Equal("a:Disabled a:Enabled", Probe.Take());
    }

    [Fact]
    public void NeverActiveObjectGetsNoHooksWhenDestroyed()
    {
        var p = Make("a", active: false);
        EngineObject.Destroy(p.GameObject);
        t.Frames(1);
        Assert.Equal("", Probe.Take());
        Assert.False(p.IsAlive());
    }

    /// <summary>
    /// All three ways end in the same journal: the victim gets neither FirstFrame nor Update, but
    /// as it was created and enabled it still gets Disabled and Destroyed at the end of frame 1. In
    /// the last case the killer, made first, has its first frame before the victim's turn comes.
    /// </summary>
    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("earlier first frame")]
    public void DestroyedBeforeItsFirstFrameGetsNoFirstFrame(string how)
    {
        var killer = Make("killer");
        var victim = Make("victim");
        switch (how)
        {
            case "object":
                EngineObject.Destroy(victim.GameObject);
                break;
            case "component":
                EngineObject.Destroy(victim);
                break;
            default:
                killer.OnFirstFrameAction = _ => EngineObject.Destroy(victim);
                break;
        }
        Probe.Take();
        t.Frames(2);
        Assert.Equal(
            "killer:FirstFrame killer:Update killer:LateUpdate victim:Disabled victim:Destroyed killer:Update killer:LateUpdate",
            Probe.Take());
    }

    [Fact]
    public void ComponentCreatedDuringUpdateStartsNextFrame()
    {
        var host = Make("host");
        host.OnUpdateAction = _ =>
        {
            // Without this check the second frame would make another object. The new one misses
            // the rest of frame 1, LateUpdate included, and in frame 2 its FirstFrame comes ahead
            // of host:Update.
            if (Time.FrameCount == 1)
            {
                Make("late");
            }
        };
        t.Frames(2);
        Assert.Equal(
            "host:Create host:Enabled host:FirstFrame host:Update late:Create late:Enabled host:LateUpdate " +
            "late:FirstFrame host:Update late:Update host:LateUpdate late:LateUpdate",
            Probe.Take());
    }

    [Fact]
    public void DisabledInCreationHookGetsNoEnableAndNoUpdates()
    {
        var go = new GameObject("a");
        // The object is inactive while the probe is added, so that OnCreateAction can be set
        // before OnCreate runs.
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        p.OnCreateAction = x => x.Enabled = false;
        go.SetActive(true);
        t.Frames(2);
        Assert.Equal("a:Create", Probe.Take());
        p.Enabled = true;
        t.Frames(1);
        Assert.Equal("a:Enabled a:FirstFrame a:Update a:LateUpdate", Probe.Take());
    }

    [Fact]
    public void DestroyDuringLateUpdateIsDeferredToEndOfFrameAndHarmlessTwice()
    {
        var p = Make("a");
        var other = Make("b");
        t.Frames(1);
        Probe.Take();
        p.OnLateUpdateAction = x =>
        {
            EngineObject.Destroy(x.GameObject);
            EngineObject.Destroy(x.GameObject);
            Assert.True(x.IsAlive());
        };
        t.Frames(1);
        Assert.Equal("a:Update b:Update a:LateUpdate b:LateUpdate a:Disabled a:Destroyed", Probe.Take());
        Assert.False(p.IsAlive());
        Assert.True(other.IsAlive());
        t.Frames(1);
        Assert.Equal("b:Update b:LateUpdate", Probe.Take());
    }

    [Fact]
    public void DestroyGoesChildrenFirstAndSkipsWhatIsDestroyedByItsTurn()
    {
        var parent = Make("parent");
        var child = Make("child");
        child.Transform.SetParent(parent.Transform);
        var killer = Make("killer");
        t.Frames(1);
        Probe.Take();
        // The killer was made last, so parent and child have had their Update by now; waiting to
        // be destroyed, they miss only the LateUpdate.
        killer.OnUpdateAction = _ => EngineObject.Destroy(parent.GameObject);
        t.Frames(1);
        Assert.Equal(
            "parent:Update child:Update killer:Update killer:LateUpdate " +
            "child:Disabled child:Destroyed parent:Disabled parent:Destroyed",
            Probe.Take());
    }

    [Fact]
    public void PassSkipsComponentsDisabledOrDestroyedEarlierInTheSamePass()
    {
        var first = Make("first");
        var second = Make("second");
        var third = Make("third");
        t.Frames(1);
        Probe.Take();
        // Disabling acts at once, so second:Disabled appears in the middle of the pass.
        // Destruction waits for the end of the frame, yet the pass already leaves third out.
        first.OnUpdateAction = _ =>
        {
            second.Enabled = false;
            EngineObject.Destroy(third);
        };
        t.Frames(1);
        Assert.Equal("first:Update second:Disabled first:LateUpdate third:Disabled third:Destroyed", Probe.Take());
    }

    [Fact]
    public void ThrowingHookIsLoggedAndTheFrameGoesOn()
    {
        var bad = Make("bad");
        Make("good");
        bad.OnUpdateAction = _ => throw new InvalidOperationException("boom");
        t.Frames(2);
        Assert.Contains("good:Update", Probe.Take());
        Assert.Contains(t.LogLines, l => l.Contains("Probe.OnUpdate") && l.Contains("boom") && l.Contains("at "));
    }

    [Fact]
    public void UnloadedSceneDestroysItsObjectsAndQuitCallsEveryLiveComponentInOrder()
    {
        var scenes = new[] { new SceneBuilder("Extra", _ => Make("inScene")) };
        using var app = new TestApp(_ => Make("startup"), scenes);
        // The startup scene has build index 0, so Extra is 1. The scene is listed in Loaded at
        // once but built during the next frame, between Update and LateUpdate as the journal
        // shows.
        var op = app.App.Scenes.LoadAdditiveAsync(1);
        Assert.Equal(2, app.App.Scenes.Loaded.Count);
        Assert.False(op.IsDone);
        Assert.Equal("startup:Create startup:Enabled", Probe.Take());
        app.Frames(1);
        Assert.True(op.IsDone);
        Assert.True(op.Scene.IsLoaded);
        Assert.Equal("startup:FirstFrame startup:Update inScene:Create inScene:Enabled startup:LateUpdate", Probe.Take());
        app.App.Scenes.UnloadAsync(op.Scene);
        app.Frames(1);
        Assert.EndsWith("inScene:Disabled inScene:Destroyed", Probe.Take());
        Assert.Single(app.App.Scenes.Loaded);
        Make("second");
        app.App.Shutdown();
        Assert.StartsWith("second:Create second:Enabled startup:Quit second:Quit", Probe.Take());
    }

    [Fact]
    public void TheWindowLosingFocusPausesAndGettingItBackResumesOncePerChange()
    {
        using var app = new TestApp(_ => Make("startup"));
        // Focus is missing from the first frame on, which is not reported as a pause; the change
        // to true gives a Resume and the change back a Pause. Two frames run after each change to
        // show that the hook is not repeated.
        app.Backend.HasFocus = false;
        app.Frames(2);
        Assert.DoesNotContain("startup:Pause", Probe.Take());
        app.Backend.HasFocus = true;
        app.Frames(2);
        app.Backend.HasFocus = false;
        app.Frames(2);
        var journal = Probe.Take();
        Assert.Equal(1, journal.Split(' ').Count(e => e == "startup:Resume"));
        Assert.Equal(1, journal.Split(' ').Count(e => e == "startup:Pause"));
        Assert.True(journal.IndexOf("startup:Resume", StringComparison.Ordinal) < journal.IndexOf("startup:Pause", StringComparison.Ordinal));
    }

    [Fact]
    public void ActivationRunsParentsBeforeChildrenInAddOrder()
    {
        var root = new GameObject("root");
        root.SetActive(false);
        root.AddComponent<Probe>();
        var child = new GameObject("child");
        // Parented before its probe is added, so the child is already inactive in the hierarchy
        // and nothing is created early. The second root probe is added last but still runs before
        // the child's, since an object's own components come before its children.
        child.Transform.SetParent(root.Transform);
        child.AddComponent<Probe>();
        var second = root.AddComponent<Probe>();
        Assert.Equal("", Probe.Take());
        root.SetActive(true);
        Assert.Equal("root:Create root:Enabled root:Create root:Enabled child:Create child:Enabled", Probe.Take());
        Assert.True(second.IsActiveAndEnabled);
    }
}
