using System.Numerics;

namespace Velmora.Standard;

/// <summary>A named preset of the chase camera: pivot height, camera distance, pivot angles and camera shift.</summary>
public sealed class ChasingCameraUnitValueInfo
{
    /// <summary>The preset's name.</summary>
    public string Name = "";

    /// <summary>Pivot height above the rig.</summary>
    public float Height = 2;

    /// <summary>Camera distance behind the pivot.</summary>
    public float Length = 10;

    /// <summary>Pivot rotation, Euler angles in degrees.</summary>
    public Vector3 Angles = new(15, -40, 0);

    /// <summary>Camera shift in the pivot's space.</summary>
    public Vector3 Offset;
}
