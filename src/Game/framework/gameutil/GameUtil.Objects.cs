using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The game's helper functions; this part creates objects from templates, destroys and re-layers them.</summary>
public static partial class GameUtil
{
    /// <summary>Creates the template at the resource path with no parent; none for a missing template.</summary>
    public static Transform? CreateObject(string? path) => CreateObject(null, LoadTemplate(path));

    /// <summary>Creates the template under the parent (none: top level), keeping its own local pose.</summary>
    public static Transform? CreateObject(Transform? parent, Template? template) =>
        template is null ? null : EngineObject.Instantiate(template, parent)?.Transform;

    /// <summary>Creates the template at the resource path under the parent, keeping its own local pose.</summary>
    public static Transform? CreateObject(Transform? parent, string? path) => CreateObject(parent, LoadTemplate(path));

    /// <summary>Creates the template at a world position with no rotation and unit scale.</summary>
    public static Transform? CreateObject(Vector3 position, Template? template) =>
        CreateObject(null, template, position, Quaternion.Identity, Vector3.One);

    /// <summary>Creates the template at the resource path at a world position with no rotation and unit scale.</summary>
    public static Transform? CreateObject(Vector3 position, string? path) => CreateObject(position, LoadTemplate(path));

    /// <summary>Creates the template under the parent at a world position with no rotation and unit scale.</summary>
    public static Transform? CreateObject(Transform? parent, Vector3 position, Template? template) =>
        CreateObject(parent, template, position, Quaternion.Identity, Vector3.One);

    /// <summary>Creates the template at the resource path under the parent at a world position.</summary>
    public static Transform? CreateObject(Transform? parent, Vector3 position, string? path) =>
        CreateObject(parent, position, LoadTemplate(path));

    /// <summary>Creates the template at a world pose with no parent.</summary>
    public static Transform? CreateObject(Template? template, Vector3 position, Quaternion rotation, Vector3 scale) =>
        CreateObject(null, template, position, rotation, scale);

    /// <summary>Creates the template under the parent at a world position and rotation with a local scale (a zero scale reads as one).</summary>
    public static Transform? CreateObject(Transform? parent, Template? template, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var t = Place(parent, template, position, rotation);
        if (t is not null)
        {
            t.LocalScale = scale.LengthSquared() < 1e-10f ? Vector3.One : scale;
        }
        return t;
    }

    /// <summary>Creates the template at the resource path under the parent at a world pose.</summary>
    public static Transform? CreateObject(Transform? parent, string? path, Vector3 position, Quaternion rotation, Vector3 scale) =>
        CreateObject(parent, LoadTemplate(path), position, rotation, scale);

    /// <summary>Creates the template under the parent at a world position, Euler angles in degrees and a local scale.</summary>
    public static Transform? CreateObject(Transform? parent, Template? template, Vector3 position, Vector3 eulerDegrees, Vector3 scale) =>
        CreateObject(parent, template, position, Rotation3.Euler(eulerDegrees), scale);

    /// <summary>Creates the template at a world position and rotation, keeping its own scale.</summary>
    public static Transform? CreateObject(Vector3 position, Quaternion rotation, Template? template) =>
        Place(null, template, position, rotation);

    /// <summary>Creates the template under the parent at a world position and rotation, keeping its own scale.</summary>
    public static Transform? CreateObject(Transform? parent, Vector3 position, Quaternion rotation, Template? template) =>
        Place(parent, template, position, rotation);

    /// <summary>
    /// False for a missing object. The hierarchy test falls back to the object's own flag, so either way the answer
    /// is the own flag: an overlay or a target switched on under a hidden parent still counts as shown.
    /// </summary>
    public static bool IsObjectActive(GameObject? go, bool inHierarchy) =>
        go.IsAlive() && ((inHierarchy && go.ActiveInHierarchy) || go.ActiveSelf);

    /// <summary>Destroys the object or component when it is present.</summary>
    public static void DestroySafely(EngineObject? target)
    {
        if (target.IsAlive())
        {
            EngineObject.Destroy(target);
        }
    }

    /// <summary>Message handler: destroys wParam when it is a game object or a component; anything else is ignored.</summary>
    public static void funcDestroy(object? wParam, object? lParam)
    {
        if (wParam is GameObject or Component)
        {
            DestroySafely((EngineObject)wParam);
        }
    }

    /// <summary>Destroys every child of the transform, detaching each at once.</summary>
    public static void DestroyChildren(Transform? transform)
    {
        if (!transform.IsAlive())
        {
            return;
        }
        while (transform.ChildCount > 0)
        {
            var child = transform.GetChild(0);
            EngineObject.Destroy(child.GameObject);
            child.SetParent(null);
        }
    }

    /// <summary>Sets the layer of the transform's object, and with the flag of every descendant.</summary>
    public static void SetLayer(Transform? transform, int layer, bool recursive)
    {
        if (!transform.IsAlive())
        {
            return;
        }
        transform.GameObject.Layer = layer;
        if (!recursive)
        {
            return;
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            SetLayer(transform.GetChild(i), layer, true);
        }
    }

    /// <summary>The mask bit of a layer (1 shifted by the layer modulo 32); no bit for a missing (negative) layer.</summary>
    public static int LayerBit(int layer) => layer < 0 ? 0 : 1 << (layer & 31);

    private static Template? LoadTemplate(string? path) => string.IsNullOrEmpty(path) ? null : Resources.Load<Template>(path);

    private static Transform? Place(Transform? parent, Template? template, Vector3 position, Quaternion rotation)
    {
        return template is null ? null : EngineObject.Instantiate(template, parent, position, rotation)?.Transform;
    }
}
