using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Opens UI objects from templates under the play root's UI canvas; it keeps no list and closes nothing.</summary>
public static class UiSpawner
{
    /// <summary>The play root's UI canvas, or none without a play root.</summary>
    public static CanvasBehaviour? PlayCanvas
    {
        get
        {
            var canvas = PlayBehaviourBase.This.IsAlive() ? PlayBehaviourBase.This.uiCanvas : null;
            return canvas.IsAlive() ? canvas : null;
        }
    }

    /// <summary>The play root's UI canvas, or none without a play root.</summary>
    public static CanvasBehaviour? Canvas => PlayCanvas;

    /// <summary>Creates the template at the path under the play canvas; none for an empty path, no canvas or no template.</summary>
    public static Transform? Spawn(string? path) => string.IsNullOrEmpty(path) ? null : Spawn(path, PlayCanvas);

    /// <summary>Creates the template at the path under the canvas (the play canvas when none is given); none without a canvas or template.</summary>
    public static Transform? Spawn(string? path, CanvasBehaviour? canvas)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        if (!canvas.IsAlive())
        {
            canvas = PlayCanvas;
        }
        return canvas is null ? null : Spawn(path, (Transform?)canvas.Transform);
    }

    /// <summary>Creates the template at the path under the parent; none for an empty path, a missing parent or no template.</summary>
    public static Transform? Spawn(string? path, Transform? parent)
    {
        if (string.IsNullOrEmpty(path) || !parent.IsAlive())
        {
            return null;
        }
        var template = Resources.Load<Template>(path);
        if (template is null)
        {
            Log.Warn($"No UI template at \"{path}\"");
            return null;
        }
        return GameUtil.CreateObject(parent, template);
    }

    /// <summary>Creates the template under the play canvas and moves it to a world position; none unless its root is a layout rectangle.</summary>
    public static RectTransform? SpawnAt(Vector3 position, string? path)
    {
        if (string.IsNullOrEmpty(path) || PlayCanvas is null)
        {
            return null;
        }
        if (Spawn(path) is not RectTransform rect)
        {
            return null;
        }
        rect.Position = position;
        return rect;
    }
}
