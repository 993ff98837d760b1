/*
 * Covers copying objects, loading resources and scenes, routines that wait across frames, and
 * fixed steps. Each test makes its own TestApp before any object and moves it on with Frames.
 * Copies are judged by the Probe journal and by comparing them with the object they were made
 * from. The nested behaviours Waiter, SharedWaiter and FixedCounter note when, or how often, their
 * code ran.
 */
using System.Collections;
using System.Numerics;

namespace Sniper.Engine.Tests;

public sealed class SceneAndTemplateTests
{
    private static void RegisterTemplates(ResourceRegistry r) => r.RegisterTemplate("Effects/Box", () =>
    {
        var root = new GameObject("Box");
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        root.AddComponent<Probe>();
        var child = new GameObject("Lid");
        child.Transform.SetParent(root.Transform, keepWorldPose: false);
        child.AddComponent<Probe>();
        return root;
    });

    [Fact]
    public void InstantiateKeepsLocalPoseAndRunsHooksParentsFirstAfterBuilding()
    {
        Probe.Journal.Clear();
        using var t = new TestApp(resources: RegisterTemplates);
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var made = EngineObject.Instantiate(Resources.Load<Template>("Effects/Box"), parent.Transform)!;
        Assert.Equal("Box:Create Box:Enabled Lid:Create Lid:Enabled", Probe.Take());
        Assert.Equal(new Vector3(1, 2, 3), made.Transform.LocalPosition);
        // The local pose is kept under the new parent, so the world position is (10, 0, 0) + (1,
        // 2, 3). A template instance also keeps the name Box, while a live copy gets (Clone)
        // added.
        Assert.Equal(new Vector3(11, 2, 3), made.Transform.Position);
        Assert.Same(t.App.Scenes.Loaded[0], made.Scene);
    }

    /// <summary>
    /// Has members that a live copy must treat in different ways: plain values, a reference into
    /// the copied tree, one out of it, a list, a readonly list, and a private counter.
    /// </summary>
    private sealed class Part : Probe
    {
        public int Count;
        public Probe? Link;
        public GameObject? Outside;
        public List<Probe> Items = new();
        public readonly List<int> Marks = new();
        /// <summary>
        /// Not carried to a copy: the original stands at 1 when it is copied, so a carried value
        /// would reach 2 once the copy's own OnCreate runs, and the tests expect 1.
        /// </summary>
        private int made;

        public string Note { get; set; } = "";

        public int Made => made;

        protected internal override void OnCreate()
        {
            base.OnCreate();
            made++;
        }
    }

    private static Part MakeOriginal(GameObject outside)
    {
        var root = new GameObject("Row", ui: true) { Tag = "Item", Layer = 5 };
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.SizeDelta = new Vector2(-20, 80);
        rect.AnchoredPosition = new Vector2(0, -40);
        var child = new GameObject("Icon", ui: true);
        child.Transform.SetParent(root.Transform, keepWorldPose: false);
        child.Transform.LocalRotation = Rotation3.Euler(0, 0, 30);
        var icon = child.AddComponent<Probe>();
        var part = root.AddComponent<Part>();
        part.Count = 7;
        part.Note = "seven";
        part.Link = icon;
        part.Outside = outside;
        part.Items.Add(icon);
        part.Marks.Add(3);
        root.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        return part;
    }

    [Fact]
    public void A_live_copy_carries_components_settings_and_children_and_points_inside_itself()
    {
        Probe.Journal.Clear();
        using var t = new TestApp();
        var outside = new GameObject("Outside");
        var parent = new GameObject("Content", ui: true);
        parent.Transform.LocalPosition = new Vector3(0, 0, 10);
        var original = MakeOriginal(outside);
        Probe.Journal.Clear();

        var made = EngineObject.Instantiate(original.GameObject, parent.Transform)!;

        Assert.Equal("Row(Clone):Create Row(Clone):Enabled Icon:Create Icon:Enabled", Probe.Take());
        var part = made.GetComponent<Part>()!;
        var icon = made.Transform.GetChild(0).GameObject;
        Assert.Same(parent.Transform, made.Transform.Parent);
        Assert.Equal(("Item", 5, "Icon"), (made.Tag, made.Layer, icon.Name));
        var rect = (RectTransform)made.Transform;
        Assert.Equal((new Vector2(0, 1), new Vector2(1, 1), new Vector2(-20, 80), new Vector2(0, -40)), (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition));
        Assert.Equal(original.Transform.GetChild(0).LocalRotation, icon.Transform.LocalRotation);
        Assert.Equal((7, "seven", 1), (part.Count, part.Note, part.Made));
        // Link pointed at the original's icon; in the copy it must point at the copy's own icon,
        // and so must the entry in Items. Outside lies beyond the copied tree and stays the same
        // object.
        Assert.Same(icon.GetComponent<Probe>(), part.Link);
        Assert.Same(outside, part.Outside);
        Assert.Equal(new Probe[] { icon.GetComponent<Probe>()! }, part.Items);
        Assert.NotSame(original.Items, part.Items);
        Assert.Equal(new[] { 3 }, part.Marks);
        Assert.Equal(new Vector3(2, 2, 2), made.GetComponent<BoxCollider>()!.Size);
        Assert.Equal(new[] { "Row", "Row(Clone)" }, new[] { original.Name, made.Name });
        Assert.Same(original.Link, original.Items[0]);
        Assert.Equal(1, original.Made);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_live_copy_runs_its_creation_hooks_as_a_template_instance_does(bool originalActive)
    {
        using var t = new TestApp();
        var original = MakeOriginal(new GameObject("Outside"));
        original.GameObject.SetActive(originalActive);
        // A disabled part gets Create but no Enabled, and the copy takes over the flag; its icon,
        // still enabled, gets both.
        original.Enabled = false;
        Probe.Journal.Clear();

        var made = EngineObject.Instantiate(original.GameObject)!;
        var journal = Probe.Take();
        // With an active original the hooks have run inside Instantiate and this call adds
        // nothing, so the bar comes last. The copy of an inactive original is inactive too and
        // gets its hooks here, so the bar comes first.
        made.SetActive(true);
        journal += "|" + Probe.Take();
        t.Frames(1);

        Assert.Equal(originalActive ? "Row(Clone):Create Icon:Create Icon:Enabled|" : "|Row(Clone):Create Icon:Create Icon:Enabled", journal);
        Assert.False(made.GetComponent<Part>()!.Enabled);
        Assert.Equal(1, made.GetComponent<Part>()!.Made);
        Assert.Same(t.App.Scenes.Loaded[0], made.Scene);
        // Both objects have a collider on the ray along Z. The copy stands nearer, at 20 against
        // 40, so the hit shows that it has a working collider of its own.
        made.Transform.Position = new Vector3(0, 0, 20);
        original.Transform.Position = new Vector3(0, 0, 40);
        original.GameObject.SetActive(true);
        Assert.True(Sniper.Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(made, hit.Collider!.GameObject);
        Assert.Null(EngineObject.Instantiate((GameObject?)null));
    }

    /// <summary>
    /// Only Effects/Box is registered. A path that names nothing, steps upwards or looks like a
    /// file path gives null instead of an exception, and Instantiate hands a null template on as
    /// null.
    /// </summary>
    [Theory]
    [InlineData("Effects/Missing")]
    [InlineData("/etc/passwd")]
    [InlineData("Effects/../Box")]
    [InlineData("..")]
    [InlineData("C:/x")]
    public void MissingOrUnsafePathsGiveNothing(string path)
    {
        using var t = new TestApp(resources: RegisterTemplates);
        Assert.Null(Resources.Load<Template>(path));
        Assert.Null(EngineObject.Instantiate(Resources.Load<Template>(path)));
    }

    [Fact]
    public void LoadCompletesOnALaterFrameAndUnknownIndexFailsWithALogLine()
    {
        var built = 0;
        using var t = new TestApp(moreScenes: new[] { new SceneBuilder("Stage", _ => built++) });
        // Index 0 is the startup scene. The new scene is counted at once, but its builder runs
        // only in the next frame, so callers have to wait for IsDone before they use its contents.
        var op = SceneManager.LoadAdditiveAsync(1);
        Assert.Equal(2, SceneManager.LoadedCount);
        Assert.False(op.Scene.IsLoaded);
        Assert.Equal(0, built);
        t.Frames(1);
        Assert.True(op.IsDone && op.Succeeded && op.Scene.IsLoaded);
        Assert.Equal(1, built);

        // An unknown index is also reported a frame later, not at the call: IsDone turns true with
        // Succeeded false.
        var bad = SceneManager.LoadAdditiveAsync(42);
        Assert.False(bad.IsDone);
        t.Frames(1);
        Assert.True(bad.IsDone);
        Assert.False(bad.Succeeded);
        Assert.False(bad.Scene.IsValid);
        Assert.Contains(t.LogLines, l => l.Contains("build index 42"));
    }

    private sealed class Waiter : Behaviour
    {
        public readonly List<string> Steps = new();

        public IEnumerator Body(AsyncOp op)
        {
            Steps.Add("start " + Time.FrameCount);
            yield return null;
            Steps.Add("next " + Time.FrameCount);
            yield return op;
            Steps.Add("loaded " + Time.FrameCount);
            yield return Nested();
            Steps.Add("end " + Time.FrameCount);
        }

        private IEnumerator Nested()
        {
            Steps.Add("nested " + Time.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void RoutinesWaitForFramesAndOperationsAndDieWithTheirObject()
    {
        using var t = new TestApp(moreScenes: new[] { new SceneBuilder("Stage", _ => { }) });
        var w = new GameObject("w").AddComponent<Waiter>();
        t.Frames(1);
        var op = SceneManager.LoadAdditiveAsync(1);
        // StartRoutine runs the body up to its first yield at once, hence start 1. Frame 2 resumes
        // it and also finishes the load; frame 3 goes on after op and enters Nested without
        // another wait. Nested waits one frame, and the outer body continues in frame 4 as soon as
        // it ends.
        w.StartRoutine(w.Body(op));
        t.Frames(4);
        Assert.Equal(new[] { "start 1", "next 2", "loaded 3", "nested 3", "end 4" }, w.Steps);

        var again = new GameObject("again").AddComponent<Waiter>();
        var routine = again.StartRoutine(again.Body(new AsyncOp()));
        // Switching the object off ends the routine for good: after the reactivation two more
        // frames add no step.
        again.GameObject.SetActive(false);
        again.GameObject.SetActive(true);
        t.Frames(2);
        Assert.True(routine!.IsDone);
        Assert.Equal(new[] { "start 5" }, again.Steps);
    }

    private sealed class SharedWaiter : Behaviour
    {
        public float ResumedAt = -1;

        public IEnumerator Wait(WaitSeconds wait)
        {
            yield return wait;
            ResumedAt = Time.Total;
        }
    }

    [Fact]
    public void OneWaitObjectServesRoutinesThatStartedAtDifferentTimes()
    {
        using var t = new TestApp(dt: 0.1);
        // The shared object must not carry one deadline for both routines. The first starts at 0.1
        // s and resumes at 0.6, the second starts at 0.4 and resumes at 0.9.
        var wait = new WaitSeconds(0.5f);
        var first = new GameObject("first").AddComponent<SharedWaiter>();
        var second = new GameObject("second").AddComponent<SharedWaiter>();
        t.Frames(1);
        first.StartRoutine(first.Wait(wait));
        t.Frames(3);
        second.StartRoutine(second.Wait(wait));
        t.Frames(10);
        Assert.Equal(0.6f, first.ResumedAt, 3);
        Assert.Equal(0.9f, second.ResumedAt, 3);
    }

    [Fact]
    public void OnlyTheHostStopsItsRoutine()
    {
        using var t = new TestApp();
        var host = new GameObject("host").AddComponent<SharedWaiter>();
        var other = new GameObject("other").AddComponent<SharedWaiter>();
        var routine = host.StartRoutine(host.Wait(new WaitSeconds(10)))!;
        // A behaviour that did not start the routine cannot stop it; the call is ignored without
        // an exception.
        other.StopRoutine(routine);
        Assert.False(routine.IsDone);
        host.StopRoutine(routine);
        Assert.True(routine.IsDone);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        public int PressesSeen;

        protected internal override void OnFixedStep()
        {
            base.OnFixedStep();
            Steps++;
            if (Input.GetMouseButtonDown(0))
            {
                PressesSeen++;
            }
        }
    }

    [Fact]
    public void FixedStepsFollowScaledTimeAndLatchPressesUntilAStepRuns()
    {
        using var t = new TestApp(dt: 0.01);
        var c = new GameObject("c").AddComponent<FixedCounter>();
        t.Frames(2);
        // The press arrives at the start of frame 3, which runs no fixed step. It has to be held
        // until the step in frame 4, which sees it once.
        t.App.AddFrameStartHook(() =>
        {
            if (Time.FrameCount == 3)
            {
                t.App.Input.SetButton(0, true);
            }
        });
        t.Frames(1);
        Assert.Equal(0, c.PressesSeen);
        t.Frames(1);
        Assert.Equal(1, c.PressesSeen);
        var before = c.Steps;
        Time.Scale = 0;
        t.Frames(10);
        Assert.Equal(before, c.Steps);
        Time.Scale = 1;
        // A jump of 5 s is cut to MaxFrameTime, which limits how much time a single long frame can
        // bring in.
        t.Clock.Step = 5;
        t.Frames(1);
        Assert.Equal(TimeState.MaxFrameTime, Time.UnscaledDelta, 5);
    }
}
