using Sniper.Engine;

namespace Sniper;

/// <summary>The layers a shot stops on besides "Default": the play field and the targets.</summary>
public class ShotLayers : LayerIds
{
    /// <summary>Id of the layer "Field": scenery that stops shots.</summary>
    public static readonly int FieldLayer = Layers.NameToLayer("Field");

    /// <summary>Id of the layer "Target": the colliders whose hit takes a life.</summary>
    public static readonly int TargetLayer = Layers.NameToLayer("Target");

    /// <summary>The ray-cast mask of a shot: "Default", "Field" and "Target".</summary>
    public static int ShotMask => GameUtil.LayerBit(DefaultLayer) | GameUtil.LayerBit(FieldLayer) | GameUtil.LayerBit(TargetLayer);
}
