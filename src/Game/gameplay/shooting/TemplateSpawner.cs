using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Places copies of object templates by resource path.</summary>
public static class TemplateSpawner
{
    /// <summary>A parentless copy of the template at the path, placed at a world position; none for an empty or unknown path.</summary>
    public static Transform? SpawnTemplateAt(Vector3 position, string? path)
    {
        if (!GameUtil.IsNotEmpty(path))
        {
            return null;
        }
        var template = Resources.Load<Template>(path);
        if (template is null)
        {
            Log.Warn($"No template at \"{path}\"");
            return null;
        }
        var copy = EngineObject.Instantiate(template);
        if (copy is null)
        {
            return null;
        }
        copy.Transform.Position = position;
        return copy.Transform;
    }

    /// <summary>A copy of the template under a parent; none without a template.</summary>
    public static Transform? SpawnTemplateAt(Transform? parent, Template? template) =>
        template is null ? null : GameUtil.CreateObject(parent, template);

    /// <summary>As the path form, then turned to world Euler angles in degrees.</summary>
    public static Transform? SpawnTemplateAtWithRotation(Vector3 position, Vector3 euler, string? path)
    {
        var t = SpawnTemplateAt(position, path);
        if (t is not null)
        {
            t.EulerAngles = euler;
        }
        return t;
    }
}
