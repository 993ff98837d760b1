using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Edits of a whole object tree.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Sets the object's layer and, when asked, that of every object below it, inactive ones included.</summary>
    public static void SetLayer(this GameObject parent, int layer, bool includeChildren)
    {
        parent.Layer = layer;
        if (!includeChildren)
        {
            return;
        }
        foreach (var child in parent.Transform.Children)
        {
            child.GameObject.SetLayer(layer, true);
        }
    }
}
