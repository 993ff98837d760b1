/*
 * Keeps the scenes an application can load and the ones it holds, and carries each through
 * request, building and teardown. Requests only change the list and queue an operation;
 * CompleteLoads later runs the builders, and ProcessUnloads destroys the objects, each completing
 * its operations as it goes. A scene is listed from its load request until its teardown, so
 * membership of that list, together with the loaded and unloading flags, tells its stage. The
 * finders all search through Walk, which visits the listed scenes in load order.
 */
namespace Sniper.Engine;

/// <summary>The build list and the loaded scenes; loads and unloads complete on a later frame.</summary>
public sealed class SceneSystem
{
    private readonly Application app;
    private readonly List<SceneBuilder> buildList;
    private readonly List<Scene> loaded = new();
    /// <summary>
    /// Index is the build-list entry to run, or -1 for a refused request that only waits to be
    /// failed.
    /// </summary>
    private readonly List<(AsyncOp Op, int Index)> pendingLoads = new();
    private readonly List<AsyncOp> pendingUnloads = new();
    /// <summary>
    /// May name a scene that has left the list, so readers check it against loaded before trusting
    /// it.
    /// </summary>
    private Scene? active;

    internal SceneSystem(Application app, IEnumerable<SceneBuilder> buildList)
    {
        this.app = app;
        this.buildList = buildList.ToList();
    }

    /// <summary>Number of scenes in the build list.</summary>
    public int SceneCountInBuild => buildList.Count;

    /// <summary>Scenes loaded or loading, in load order.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The scene new parentless objects join.</summary>
    public Scene? ActiveScene => active is not null && loaded.Contains(active) ? active : loaded.FirstOrDefault(s => !s.IsUnloading);

    /// <summary>Makes a loaded scene the active one.</summary>
    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsValid || !scene.IsLoaded || !loaded.Contains(scene))
        {
            return false;
        }
        active = scene;
        return true;
    }

    /// <summary>The first loaded scene with this build index, or the invalid scene.</summary>
    public Scene GetSceneByBuildIndex(int index) => loaded.FirstOrDefault(s => s.BuildIndex == index) ?? Scene.Invalid;

    /// <summary>The name of a build-list entry, or "" when out of range.</summary>
    public string NameOfBuildIndex(int index) => index >= 0 && index < buildList.Count ? buildList[index].Name : "";

    /// <summary>Starts loading a scene additively. The scene is listed at once and completes in a later frame; an unknown index logs and completes with the invalid scene.</summary>
    public AsyncOp LoadAdditiveAsync(int buildIndex)
    {
        var op = new AsyncOp { RequestFrame = app.Time.FrameCount };
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            Log.Warn($"Scene load refused: no scene at build index {buildIndex} (build has {buildList.Count})");
            // Queued instead of failed here, so the caller gets the failure on a later frame, as
            // with a real load; op.Scene stays the invalid scene.
            pendingLoads.Add((op, -1));
            return op;
        }
        var scene = new Scene(buildIndex, buildList[buildIndex].Name);
        op.Scene = scene;
        loaded.Add(scene);
        pendingLoads.Add((op, buildIndex));
        return op;
    }

    /// <summary>Starts unloading a scene; its objects are destroyed at the end of the frame.</summary>
    public AsyncOp UnloadAsync(Scene? scene)
    {
        var op = new AsyncOp { RequestFrame = app.Time.FrameCount };
        // Refusing a scene already marked as unloading keeps it from being queued twice.
        if (scene is null || !scene.IsValid || !loaded.Contains(scene) || scene.IsUnloading)
        {
            Log.Warn($"Scene unload refused: {(scene is null ? "none" : scene.ToString())} is not loaded");
            // Unlike a refused load, this completes at once, so a handler added to Completed
            // afterwards runs immediately.
            op.Complete(false);
            return op;
        }
        scene.IsUnloading = true;
        op.Scene = scene;
        pendingUnloads.Add(op);
        return op;
    }

    /// <summary>Loads a scene at once; used at start-up for scene 0.</summary>
    internal Scene LoadNow(int buildIndex)
    {
        var op = LoadAdditiveAsync(buildIndex);
        op.RequestFrame = int.MinValue;
        // Forcing completes every pending load, not just this one.
        CompleteLoads(force: true);
        return op.Scene;
    }

    internal void CompleteLoads(bool force = false)
    {
        if (pendingLoads.Count == 0)
        {
            return;
        }
        // Due entries leave the queue before any builder or callback runs, since those may request
        // further loads; such loads wait for another call.
        var due = new List<(AsyncOp Op, int Index)>();
        for (var i = 0; i < pendingLoads.Count; i++)
        {
            // A load requested in frame 10 is skipped while FrameCount is 10 and becomes due at
            // 11.
            if (force || pendingLoads[i].Op.RequestFrame < app.Time.FrameCount)
            {
                due.Add(pendingLoads[i]);
                pendingLoads.RemoveAt(i--);
            }
        }
        foreach (var (op, index) in due)
        {
            if (index < 0)
            {
                op.Complete(false);
                continue;
            }
            var scene = op.Scene;
            // An unload requested before the build cancels the load: the builder is not run and
            // the operation fails.
            if (scene.IsUnloading || !loaded.Contains(scene))
            {
                op.Complete(false);
                continue;
            }
            var previous = active;
            // Active during its own build, so that new parentless objects join this scene rather
            // than the previous one.
            active = scene;
            app.Lifecycle.BuildScene(scene, buildList[index].Build);
            // With A active, loading B hands the role back to A; with no earlier active scene
            // still listed, B keeps it.
            active = previous is not null && loaded.Contains(previous) ? previous : scene;
            // Set before the operation completes, so a callback can already pass the scene to
            // SetActiveScene.
            scene.IsLoaded = true;
            if (Trace.IsOn)
            {
                Trace.Emit("scene-loaded", ("index", index), ("name", scene.Name));
            }
            op.Complete(true);
        }
    }

    /// <summary>
    /// There is no frame check here, and the queue is read again on each pass, so unloads requested
    /// by callbacks along the way finish in the same call.
    /// </summary>
    internal void ProcessUnloads()
    {
        while (pendingUnloads.Count > 0)
        {
            var op = pendingUnloads[0];
            pendingUnloads.RemoveAt(0);
            var scene = op.Scene;
            foreach (var root in scene.GetRootObjects())
            {
                app.Lifecycle.DestroyNow(root);
            }
            loaded.Remove(scene);
            scene.IsLoaded = false;
            if (active == scene)
            {
                // ActiveScene then falls back to the first listed scene that is not unloading.
                active = null;
            }
            if (Trace.IsOn)
            {
                Trace.Emit("scene-unloaded", ("index", scene.BuildIndex), ("name", scene.Name));
            }
            op.Complete(true);
        }
    }

    internal GameObject? FindObject(string name)
    {
        foreach (var go in Walk(false))
        {
            if (go.Name == name)
            {
                return go;
            }
        }
        return null;
    }

    internal GameObject? FindObjectWithTag(string tag)
    {
        foreach (var go in Walk(false))
        {
            if (go.Tag == tag)
            {
                return go;
            }
        }
        return null;
    }

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var go in Walk(includeInactive))
        {
            var c = go.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in Walk(includeInactive))
        {
            foreach (var c in go.Components)
            {
                // Matching by type test lets T be an interface or a base class, and one object can
                // contribute several components.
                if (c is T t && !c.IsDestroyed)
                {
                    list.Add(t);
                }
            }
        }
        return list;
    }

    /// <summary>Every live object of the loaded scenes, depth-first; inactive subtrees only when asked.</summary>
    internal IEnumerable<GameObject> Walk(bool includeInactive)
    {
        var stack = new Stack<Transform>();
        // The copy lets a caller load or unload scenes between two results without breaking the
        // loop.
        foreach (var scene in loaded.ToArray())
        {
            var roots = scene.Roots;
            // Pushed last to first so they pop in order: roots A, B with child A1 under A come out
            // as A, A1, B.
            for (var i = roots.Count - 1; i >= 0; i--)
            {
                stack.Push(roots[i]);
            }
            while (stack.Count > 0)
            {
                var t = stack.Pop();
                // Skipping here leaves the children unpushed, so testing ActiveSelf alone also
                // hides everything below an inactive parent.
                if (t.IsDestroyed || (!includeInactive && !t.GameObject.ActiveSelf))
                {
                    continue;
                }
                yield return t.GameObject;
                for (var i = t.ChildCount - 1; i >= 0; i--)
                {
                    stack.Push(t.GetChild(i));
                }
            }
        }
    }

    /// <summary>
    /// Tears down without completing any operation; a load still queued would then fail the list
    /// check in CompleteLoads.
    /// </summary>
    internal void UnloadAllNow()
    {
        foreach (var scene in loaded.ToArray())
        {
            foreach (var root in scene.GetRootObjects())
            {
                app.Lifecycle.DestroyNow(root);
            }
            scene.IsLoaded = false;
        }
        loaded.Clear();
    }
}
