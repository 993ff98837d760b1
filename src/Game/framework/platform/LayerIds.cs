using Sniper.Engine;

namespace Sniper;

/// <summary>The engine layer numbers the framework needs; gameplay adds its own layers in a subclass.</summary>
public class LayerIds
{
    /// <summary>The "Default" layer.</summary>
    public static readonly int DefaultLayer = Find("Default");

    /// <summary>The "TransparentFX" layer.</summary>
    public static readonly int TransparentFxLayer = Find("TransparentFX");

    /// <summary>The "UI" layer.</summary>
    public static readonly int UiLayer = Find("UI");

    /// <summary>The number of a named layer; -1 (which has no mask bit) with a log line when the project defines no such layer.</summary>
    public static int Find(string name)
    {
        var layer = Layers.NameToLayer(name);
        if (layer < 0)
        {
            Log.Warn($"No layer is named \"{name}\"");
        }
        return layer;
    }
}
