using System.Numerics;

namespace Sniper.Engine;

/// <summary>Base of everything the engine owns and can destroy: game objects and components.</summary>
public abstract class EngineObject
{
    private static int nextId;

    /// <summary>A number unique to this object within the process.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref nextId);

    /// <summary>The object's name.</summary>
    public virtual string Name { get; set; } = "";

    /// <summary>True once the engine has really destroyed this object (at the end of a frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the destroy request until the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Requests destruction at the end of the frame; the object stays usable until then. Null or repeated calls are harmless.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (!target.IsAlive() || target!.IsDestroyPending)
        {
            return;
        }
        var app = Application.Current;
        if (app is null)
        {
            return;
        }
        target.IsDestroyPending = true;
        app.Lifecycle.RequestDestroy(target);
    }

    /// <summary>Builds a fresh hierarchy from a template, under a parent when one is given, keeping the template's local pose.</summary>
    public static GameObject? Instantiate(Template? template, Transform? parent = null)
    {
        if (template is null)
        {
            return null;
        }
        var app = Application.Current;
        if (app is null)
        {
            return null;
        }
        return app.Lifecycle.Instantiate(template, parent);
    }

    /// <summary>
    /// Copies a live object and its children, under a parent when one is given, keeping the original's local pose;
    /// the copy's root is named after the original with "(Clone)" added. Components, public fields and public
    /// read-write properties are copied, references into the hierarchy pointing at the copies. Creation hooks run
    /// as for a template instance: at once when the copy is active in the hierarchy, else at its first activation.
    /// </summary>
    public static GameObject? Instantiate(GameObject? original, Transform? parent = null)
    {
        if (!original.IsAlive())
        {
            return null;
        }
        return Application.Current?.Lifecycle.Instantiate(original, parent);
    }

    /// <summary>Builds a fresh hierarchy from a template under a parent and places its root at a world pose before any hook runs.</summary>
    public static GameObject? Instantiate(Template? template, Transform? parent, Vector3 position, Quaternion rotation)
    {
        if (template is null)
        {
            return null;
        }
        return Application.Current?.Lifecycle.Instantiate(template, parent, (position, rotation));
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({GetType().Name})";
}
