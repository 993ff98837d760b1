/*
 * Exercises the GameUtil helpers for scenes, object creation, activation, destruction, layers and
 * frame timing. Each test that needs a running engine creates its own GameTestApp and steps frames
 * by hand, because loads, unloads and destruction finish over frames rather than within the call.
 * Many checks therefore come in pairs, one before the frames and one after. The inputs lean
 * towards edges: null, empty names, scenes that aren't loaded and out-of-range layers.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Framework;

public sealed class SceneHelperTests
{
    /// <summary>
    /// The position in this array is the build index, so the order must match SceneId. The first
    /// scene is the one already loaded when the app starts.
    /// </summary>
    private static readonly SceneBuilder[] Scenes =
    {
        new("Startup", _ => { }),
        new("MainUI", _ => new GameObject("ui")),
        new("Main", _ => new GameObject("main")),
    };

    [Fact]
    public void Scenes_are_found_by_index_name_and_id()
    {
        using var test = new GameTestApp(Scenes);
        Assert.Equal("Startup", GameUtil.GetScene(SceneId.Startup).Name);
        Assert.Same(GameUtil.GetScene(0), GameUtil.GetScene("Startup"));
        Assert.False(GameUtil.GetScene("").IsValid);
        // MainUI is in the build but not loaded, so it has no valid handle, and a scene that isn't
        // loaded has an empty name.
        Assert.False(GameUtil.GetScene(SceneId.MainUI).IsValid);
        Assert.False(GameUtil.IsSceneLoaded(SceneId.MainUI));
        Assert.False(GameUtil.IsSceneLoaded((string?)null));
        Assert.Equal("", GameUtil.GetSceneName(SceneId.Main));
    }

    [Fact]
    public void BeginSceneLoad_calls_back_with_the_scene_once_loaded_and_at_once_when_it_already_is()
    {
        using var test = new GameTestApp(Scenes);
        test.CreateRoot();
        var seen = new List<object?>();
        // For a scene that is already loaded, the call returns false without a callback and true
        // with one, which has then already run.
        Assert.False(GameUtil.BeginSceneLoad(SceneId.Startup, null, null, null));
        Assert.True(GameUtil.BeginSceneLoad(SceneId.Startup, (w, l) => seen.Add(w), null, "l"));
        Assert.Same(GameUtil.GetScene(SceneId.Startup), Assert.Single(seen));

        seen.Clear();
        Assert.True(GameUtil.BeginSceneLoad(SceneId.MainUI, (w, l) => seen.Add(w), null, null));
        Assert.True(GameUtil.BeginSceneLoad(SceneId.Main, null, null, null));
        // Nothing is called back until frames are stepped. The callback's first argument was
        // passed as null, so the loaded scene arrives in its place.
        Assert.Empty(seen);
        test.Frames(3);
        var scene = Assert.IsType<Scene>(Assert.Single(seen));
        Assert.True(scene.IsLoaded);
        Assert.Equal("MainUI", scene.Name);
        Assert.True(GameUtil.IsSceneLoaded("Main"));
    }

    [Fact]
    public void BeginSceneUnload_calls_back_at_once_for_a_handle_that_is_not_loaded_but_not_for_an_id()
    {
        using var test = new GameTestApp(Scenes);
        test.CreateRoot();
        var seen = new List<object?>();
        GameUtil.BeginSceneUnload(Scene.Invalid, (w, l) => seen.Add("handle"), null, null);
        GameUtil.BeginSceneUnload(SceneId.Main, (w, l) => seen.Add("id"), null, null);
        // An invalid handle counts as already unloaded and calls back at once, while the id of a
        // scene that isn't loaded stays silent.
        Assert.Equal(new[] { "handle" }, seen);

        GameUtil.BeginSceneLoad(SceneId.Main, null, null, null);
        test.Frames(2);
        GameUtil.BeginSceneUnload(SceneId.Main, (w, l) => seen.Add(w), "w", null);
        test.Frames(3);
        // Here "w" was passed as the first argument, so the callback receives it instead of a
        // scene.
        Assert.Equal(new object?[] { "handle", "w" }, seen);
        Assert.False(GameUtil.IsSceneLoaded(SceneId.Main));
    }

    /// <summary>
    /// A scale of 0.000001 still counts as zero and becomes one on all axes. At 0.001 the scale is
    /// kept as given, including its zero axes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(0.000001f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(0.001f, 0f, 0f, 0.001f, 0f, 0f)]
    public void CreateObject_reads_a_zero_scale_as_one(float x, float y, float z, float ex, float ey, float ez)
    {
        using var test = new GameTestApp(resources: r => r.RegisterTemplate("Thing", () => new GameObject("Thing")));
        var t = GameUtil.CreateObject(null, "Thing", new Vector3(1, 2, 3), Quaternion.Identity, new Vector3(x, y, z))!;
        Assert.Equal(new Vector3(ex, ey, ez), t.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), t.Position);
    }

    [Fact]
    public void CreateObject_places_before_the_hooks_run_and_a_missing_template_gives_none()
    {
        Vector3? seenAtCreation = null;
        using var test = new GameTestApp(resources: r => r.RegisterTemplate("Probe", () =>
        {
            var go = new GameObject("Probe");
            // Seen is set after AddComponent returns, so a position is recorded only if OnCreate
            // runs later. The check below thus proves that the object was placed before its hooks
            // ran.
            go.AddComponent<PoseProbe>().Seen = p => seenAtCreation = p;
            return go;
        }));
        var parent = new GameObject("parent").Transform;
        var t = GameUtil.CreateObject(parent, new Vector3(4, 5, 6), "Probe")!;
        Assert.Same(parent, t.Parent);
        Assert.Equal(new Vector3(4, 5, 6), seenAtCreation);
        Assert.Null(GameUtil.CreateObject("Missing"));
        Assert.Null(GameUtil.CreateObject(parent, ""));
        Assert.Null(GameUtil.CreateObject(Vector3.Zero, (Template?)null));
    }

    private sealed class PoseProbe : Behaviour
    {
        public Action<Vector3>? Seen;

        protected override void OnCreate()
        {
            base.OnCreate();
            Seen?.Invoke(GameObject.Transform.Position);
        }
    }

    /// <summary>
    /// The expected value equals childActive in every row. An active child under an inactive parent
    /// still answers true, even with inHierarchy set.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, true, false)]
    public void IsObjectActive_answers_the_own_flag_whatever_the_parent(bool parentActive, bool childActive, bool inHierarchy, bool expected)
    {
        using var test = new GameTestApp();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        child.SetActive(childActive);
        parent.SetActive(parentActive);
        Assert.Equal(expected, GameUtil.IsObjectActive(child, inHierarchy));
        Assert.Equal(expected, GameUtil.IsActive(child, inHierarchy));
        Assert.False(GameUtil.IsObjectActive(null, inHierarchy));
    }

    [Fact]
    public void ShowObject_drops_a_pending_enable_switch_and_activates()
    {
        using var test = new GameTestApp();
        var go = new GameObject("screen");
        go.SetActive(false);
        // If ShowObject left this switch attached, it could still act in the frames stepped below.
        go.AddComponent<EnableBehaviour>().OnStart = EnableMoment.START;
        GameUtil.ShowObject(go);
        test.Frames(2);
        Assert.True(go.ActiveSelf);
        Assert.Null(go.GetComponent<EnableBehaviour>());
        GameUtil.HideObject(go);
        Assert.False(go.ActiveSelf);
        GameUtil.ShowObject(null);
    }

    [Fact]
    public void Destroy_helpers_and_layers()
    {
        using var test = new GameTestApp();
        var parent = new GameObject("parent");
        for (var i = 0; i < 3; i++)
        {
            new GameObject("c" + i).Transform.SetParent(parent.Transform);
        }
        var grandChild = new GameObject("g");
        grandChild.Transform.SetParent(parent.Transform.GetChild(0));
        GameUtil.SetLayer(parent.Transform, 9, recursive: true);
        Assert.Equal(9, grandChild.Layer);

        // Copied first, because DestroyChildren empties the child list at once, whereas the
        // objects are checked as dead only after a frame.
        var children = parent.Transform.Children.ToArray();
        GameUtil.DestroyChildren(parent.Transform);
        Assert.Equal(0, parent.Transform.ChildCount);
        var loner = new GameObject("loner");
        GameUtil.funcDestroy(loner, null);
        // A value that isn't an object must be ignored without throwing.
        GameUtil.funcDestroy("not an object", null);
        test.Frames(1);
        Assert.All(children, c => Assert.False(c.GameObject.IsAlive()));
        Assert.False(loner.IsAlive());
        Assert.True(parent.IsAlive());
        // A parent without children is accepted too.
        GameUtil.DestroyChildren(parent.Transform);
    }

    /// <summary>
    /// Layer 33 gives 2 because C# masks an int shift count to five bits, leaving 1. By the same
    /// rule -1 would select bit 31, so the expected 0 means negative layers are handled apart.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(33, 2)]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void LayerBit(int layer, int bit) => Assert.Equal(bit, GameUtil.LayerBit(layer));

    /// <summary>
    /// The cap is 1/60 second when fast and 1/30 otherwise; a smaller value such as 0.01 passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true, 0.016666668f)]
    [InlineData(0.05f, false, 0.033333335f)]
    [InlineData(0.01f, true, 0.01f)]
    public void ClampDelta_caps(float value, bool fast, float expected) => Assert.Equal(expected, GameUtil.ClampDelta(value, fast));

    /// <summary>
    /// The step is the frame time multiplied by 60 and capped at 1. A frame of 1/120 second gives
    /// 0.5, while 1/30 would give 2 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 30, 1f)]
    [InlineData(1.0 / 120, 0.5f)]
    public void FrameStep_counts_target_frames(double dt, float expected)
    {
        using var test = new GameTestApp(dt: dt);
        Time.TargetFrameRate = 0;
        test.Frames(1);
        Assert.Equal(expected, GameUtil.FrameStep(false), 4);
    }

    [Fact]
    public void FrameStep_keeps_one_value_per_flag_and_frame_and_follows_a_paused_clock()
    {
        using var test = new GameTestApp(dt: 1.0 / 120);
        test.Frames(1);
        Time.Scale = 0;
        // The pause came after this frame began, so both flags still report the running clock's
        // step.
        Assert.Equal(0.5f, GameUtil.FrameStep(false), 4);
        Assert.Equal(0.5f, GameUtil.FrameStep(true), 4);
        test.Frames(1);
        // From the next frame on, false follows the paused clock and gives 0, while true ignores
        // the pause.
        Assert.Equal(0f, GameUtil.FrameStep(false));
        Assert.Equal(0.5f, GameUtil.FrameStep(true), 4);
        test.Frames(1);
        // Read in the opposite order this time, so a value shared between the two flags would show
        // up.
        Assert.Equal(0.5f, GameUtil.FrameStep(true), 4);
        Assert.Equal(0f, GameUtil.FrameStep(false));
    }
}
