/*
 * Drives behaviours from creation to destruction by calling their hooks at set moments. New
 * objects and components arrive through ObjectMade and ComponentAdded; during a build their hooks
 * wait until the outermost EndBuild hands the new roots to Activate, otherwise Create runs as soon
 * as a behaviour lands on an active object. EnabledCalled records an OnEnabled still owed an
 * OnDisabled, and changes to it are reported to the roster, which the per-frame passes walk.
 * Destroy requests are queued and carried out by FlushDestroys, which also prunes the live list.
 */
using System.Numerics;

namespace Sniper.Engine;

/// <summary>Runs creation, enable, pass and destroy hooks with the engine's ordering rules.</summary>
internal sealed class Lifecycle
{
    private readonly Application app;
    /// <summary>
    /// Appended to in Create, so it stays in CreationOrder. Destroyed behaviours remain here until
    /// the next FlushDestroys.
    /// </summary>
    private readonly List<Behaviour> live = new();
    /// <summary>
    /// Lets broadcast hooks add to the live list without disturbing the loop. There is one such
    /// list, so a broadcast must not be started from inside another.
    /// </summary>
    private readonly List<Behaviour> snapshot = new();
    private readonly PassRoster roster = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<GameObject> built = new();
    private long nextOrder;
    /// <summary>
    /// Depth of nested builds; hooks are held back while it is above zero, so each BeginBuild needs
    /// its EndBuild.
    /// </summary>
    private int buildDepth;
    private bool liveHasDead;

    public Lifecycle(Application app) => this.app = app;

    /// <summary>Live (created, not destroyed) behaviours in creation order.</summary>
    public IReadOnlyList<Behaviour> Live => live;

    public void ObjectMade(GameObject go)
    {
        var scene = app.Scenes.ActiveScene;
        if (scene is not null)
        {
            // A new object starts as a root of the active scene; a parent, if any, is set
            // afterwards.
            scene.AddRoot(go.Transform);
            go.RootScene = scene;
        }
        if (buildDepth > 0)
        {
            go.Building = true;
            built.Add(go);
        }
        else
        {
            go.Awakened = true;
        }
    }

    public void ComponentAdded(Component component)
    {
        if (component is not Behaviour b)
        {
            return;
        }
        // Set before Create, because the roster reads Hooks when it enlists the behaviour.
        b.Hooks = HookMasks.For(b.GetType());
        var go = b.GameObject;
        // A behaviour that fails this test keeps Created false, and Activate creates it once its
        // object becomes active.
        if (!go.Building && go.Awakened && go.ActiveInHierarchy)
        {
            Create(b);
        }
    }

    public void ParentChanged(GameObject go, bool wasActive)
    {
        // Objects still being built are left to EndBuild, which judges them by their final place
        // in the hierarchy.
        if (go.Building)
        {
            return;
        }
        var nowActive = go.ActiveInHierarchy;
        if (wasActive && !nowActive)
        {
            Deactivate(go);
        }
        else if (!wasActive && nowActive)
        {
            Activate(go);
        }
    }

    public void EnabledChanged(Behaviour b)
    {
        // Before creation there is nothing to call: Create reads Enabled itself. On an inactive
        // object the new value takes effect at the next Activate.
        if (!b.Created || b.IsDestroyed || !b.GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (b.Enabled && !b.EnabledCalled)
        {
            // The flag changes before the hook runs, so a hook that sets Enabled again gets the
            // matching opposite call and not a repeat.
            b.EnabledCalled = true;
            roster.Enlist(b);
            Call(b, "OnEnabled", static x => x.OnEnabled());
        }
        else if (!b.Enabled && b.EnabledCalled)
        {
            b.EnabledCalled = false;
            roster.Dropped();
            Call(b, "OnDisabled", static x => x.OnDisabled());
        }
    }

    /// <summary>Runs creation and enable hooks for the subtree that just became active, parents first, in add order.</summary>
    public void Activate(GameObject root)
    {
        var nodes = new List<GameObject>();
        CollectActive(root, nodes);
        foreach (var go in nodes)
        {
            // The nodes were collected before any hook ran, and an earlier hook may have destroyed
            // or hidden this one since.
            if (go.IsDestroyed || go.Building || !go.ActiveInHierarchy)
            {
                continue;
            }
            go.Awakened = true;
            foreach (var c in go.Components.ToArray())
            {
                if (c is not Behaviour b || b.IsDestroyed || !go.ActiveInHierarchy)
                {
                    continue;
                }
                if (!b.Created)
                {
                    Create(b);
                }
                else if (b.Enabled && !b.EnabledCalled)
                {
                    b.EnabledCalled = true;
                    roster.Enlist(b);
                    Call(b, "OnEnabled", static x => x.OnEnabled());
                }
            }
        }
    }

    /// <summary>Runs disable hooks for the subtree that just went inactive and stops its routines.</summary>
    public void Deactivate(GameObject root)
    {
        // The root goes in untested, since its own ActiveSelf may already be false and
        // CollectActive would then skip the whole subtree. Children switched off by their own flag
        // were inactive before, so they are rightly left out.
        var nodes = new List<GameObject> { root };
        foreach (var child in root.Transform.Children)
        {
            CollectActive(child.GameObject, nodes);
        }
        foreach (var go in nodes)
        {
            foreach (var c in go.Components.ToArray())
            {
                if (c is not Behaviour b)
                {
                    continue;
                }
                app.Routines.StopAll(b);
                // Routines stop even for disabled behaviours, but OnDisabled needs an open
                // OnEnabled and an object that is still inactive, as an earlier hook may have
                // shown it again.
                if (b.EnabledCalled && !go.ActiveInHierarchy)
                {
                    b.EnabledCalled = false;
                    roster.Dropped();
                    Call(b, "OnDisabled", static x => x.OnDisabled());
                }
            }
        }
    }

    /// <summary>
    /// Lists parents before children and cuts off a branch at the first inactive or destroyed
    /// object. Ancestors are not checked, so callers test ActiveInHierarchy themselves.
    /// </summary>
    private static void CollectActive(GameObject go, List<GameObject> into)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }
        into.Add(go);
        foreach (var child in go.Transform.Children)
        {
            CollectActive(child.GameObject, into);
        }
    }

    private void Create(Behaviour b)
    {
        // Set before OnCreate, so an Activate triggered from within that hook cannot create the
        // behaviour twice.
        b.Created = true;
        b.CreationOrder = nextOrder++;
        b.CreatedFrame = app.Time.FrameCount;
        live.Add(b);
        Call(b, "OnCreate", static x => x.OnCreate());
        // OnCreate runs even when the behaviour is disabled. It may also have changed Enabled,
        // hidden the object or destroyed it, so the state is read afresh here.
        if (b.Enabled && !b.EnabledCalled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy)
        {
            b.EnabledCalled = true;
            roster.Enlist(b);
            Call(b, "OnEnabled", static x => x.OnEnabled());
        }
    }

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0)
        {
            return;
        }
        // Copied and cleared first, because hooks run below may start builds of their own that
        // fill the list again.
        var made = built.ToArray();
        built.Clear();
        // All flags are cleared before any hook runs; Activate skips objects still marked
        // Building, so clearing them one by one would lose children.
        foreach (var go in made)
        {
            go.Building = false;
        }
        foreach (var go in made)
        {
            var parent = go.Transform.Parent;
            // Activate covers a whole subtree, so it is started just at objects whose parent is
            // not new. For A with children B and C, made holds all three but Activate is called
            // for A alone.
            var isNewRoot = parent is null || Array.IndexOf(made, parent.GameObject) < 0;
            if (isNewRoot && !go.IsDestroyed && go.ActiveInHierarchy)
            {
                Activate(go);
            }
        }
    }

    public GameObject? Instantiate(Template template, Transform? parent, (Vector3 Position, Quaternion Rotation)? worldPose = null)
    {
        GameObject? root = null;
        BeginBuild();
        try
        {
            root = template.Build();
            if (parent.IsAlive())
            {
                root.Transform.SetParent(parent, keepWorldPose: false);
            }
            if (worldPose is { } pose)
            {
                // Applied after parenting, so the pose holds in world space whatever the parent's
                // own transform.
                root.Transform.Position = pose.Position;
                root.Transform.Rotation = pose.Rotation;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building template \"{template.Path}\"");
        }
        finally
        {
            // Runs after a failure too; otherwise buildDepth would stay raised and later objects
            // would never get their hooks. The result is null if Build threw, or the root as far
            // as it was placed if a later step did.
            EndBuild();
        }
        return root;
    }

    public GameObject? Instantiate(GameObject original, Transform? parent)
    {
        GameObject? root = null;
        BeginBuild();
        try
        {
            root = LiveCopy.Copy(original);
            if (parent.IsAlive())
            {
                root.Transform.SetParent(parent, keepWorldPose: false);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"copying \"{original.Name}\"");
        }
        finally
        {
            EndBuild();
        }
        return root;
    }

    public void BuildScene(Scene scene, Action<Scene> builder)
    {
        BeginBuild();
        try
        {
            builder(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene \"{scene.Name}\"");
        }
        finally
        {
            EndBuild();
        }
    }

    /// <summary>
    /// The roster takes nextOrder as the pass's upper bound. If it is 12, a behaviour numbered 11
    /// that is enabled mid-pass can still join, while one created mid-pass gets 12 or more and
    /// waits for the next pass.
    /// </summary>
    public void FirstFramePass() => roster.FirstFramePass(nextOrder);

    /// <summary>
    /// Accepts Update, LateUpdate, FixedStep and Gui; the roster throws for other bits.
    /// </summary>
    public void Pass(HookMask bit, string name, Action<Behaviour> call) => roster.Pass(bit, name, call, nextOrder);

    /// <summary>
    /// Walks the live list and not the roster, so disabled and hidden behaviours are called as
    /// well.
    /// </summary>
    public void BroadcastAll(HookMask bit, string name, Action<Behaviour> call)
    {
        TakeSnapshot();
        foreach (var b in snapshot)
        {
            if ((b.Hooks & bit) != 0 && !b.IsDestroyed)
            {
                Call(b, name, call);
            }
        }
        snapshot.Clear();
    }

    private void TakeSnapshot()
    {
        snapshot.Clear();
        snapshot.AddRange(live);
    }

    public void RequestDestroy(EngineObject target)
    {
        destroyQueue.Add(target);
        if (target is GameObject go)
        {
            // The pending mark makes roster passes skip the subtree's behaviours until the flush.
            MarkPending(go);
        }
    }

    private static void MarkPending(GameObject go)
    {
        go.IsDestroyPending = true;
        foreach (var c in go.Components)
        {
            c.IsDestroyPending = true;
        }
        foreach (var child in go.Transform.Children)
        {
            MarkPending(child.GameObject);
        }
    }

    public void FlushDestroys()
    {
        // Count is read again each round, so destroys requested by the hooks run here are carried
        // out in the same flush. An object queued twice is ignored the second time through its
        // IsDestroyed flag.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go:
                    DestroyNow(go);
                    break;
                case Component c:
                    DestroyComponentNow(c);
                    break;
            }
        }
        destroyQueue.Clear();
        if (liveHasDead)
        {
            live.RemoveAll(static b => b.IsDestroyed);
            liveHasDead = false;
        }
    }

    /// <summary>Destroys an object and its subtree at once, children before parents.</summary>
    public void DestroyNow(GameObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }
        var order = new List<GameObject>();
        CollectPostOrder(root, order);
        foreach (var go in order)
        {
            foreach (var c in go.Components.ToArray())
            {
                DestroyComponentCore(c);
            }
            go.IsDestroyed = true;
        }
        UiTree.Changed();
        root.Transform.DetachFromParentForDestroy();
        // Picks up children that hooks attached during the teardown, which the order collected
        // beforehand does not contain.
        foreach (var go in order)
        {
            foreach (var child in go.Transform.Children.ToArray())
            {
                if (!child.GameObject.IsDestroyed)
                {
                    DestroyNow(child.GameObject);
                }
            }
        }
    }

    private static void CollectPostOrder(GameObject go, List<GameObject> into)
    {
        foreach (var child in go.Transform.Children)
        {
            CollectPostOrder(child.GameObject, into);
        }
        into.Add(go);
    }

    private void DestroyComponentNow(Component c)
    {
        // A Transform cannot be destroyed by itself; it goes with its object.
        if (c.IsDestroyed || c is Transform)
        {
            return;
        }
        DestroyComponentCore(c);
        if (c.IsAttached)
        {
            c.GameObject.RemoveComponent(c);
        }
    }

    /// <summary>
    /// Hooks run in the order OnDisabled, OnDestroyed, OnDetached, and IsDestroyed is set last, so
    /// they still see the component as alive. The first two are skipped if OnEnabled or OnCreate
    /// never ran.
    /// </summary>
    private void DestroyComponentCore(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        if (c is Behaviour b)
        {
            app.Routines.StopAll(b);
            if (b.EnabledCalled)
            {
                b.EnabledCalled = false;
                roster.Dropped();
                Call(b, "OnDisabled", static x => x.OnDisabled());
            }
            if (b.Created)
            {
                Call(b, "OnDestroyed", static x => x.OnDestroyed());
                liveHasDead = true;
            }
        }
        try
        {
            c.OnDetached();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name} detach");
        }
        c.IsDestroyed = true;
        UiTree.Changed();
    }

    /// <summary>
    /// Logs what a hook throws and carries on, so one failing behaviour does not stop a pass, an
    /// activation or a teardown for the rest.
    /// </summary>
    public static void Call(Behaviour b, string hook, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{b.GetType().Name}.{hook} on \"{SafeName(b)}\"");
        }
    }

    private static string SafeName(Behaviour b) => b.IsAttached ? b.GameObject.Name : "?";
}
