using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Paints a vertical two-colour gradient behind everything a chosen camera draws: an orthographic camera of
/// its own renders one screen-filling plane just before the chosen one, which then keeps the colour.
/// </summary>
public sealed class GradientBackground : Behaviour
{
    private static readonly int[] Triangles = { 0, 1, 2, 1, 3, 2 };

    /// <summary>The camera in front of which the gradient is drawn; required.</summary>
    public Camera? backgroundCam;

    /// <summary>Colour of the top edge.</summary>
    public Color topColor = new(0, 0, 1, 1);

    /// <summary>Colour of the bottom edge.</summary>
    public Color bottomColor = new(1, 1, 1, 1);

    /// <summary>The layer or layers reserved for the gradient plane.</summary>
    public int gradientLayerMask;

    /// <summary>Material of the plane; an unlit white one draws the vertex colours as they are when none is set.</summary>
    public Material? vertexColorOnly;

    /// <summary>Re-apply the two colour fields every frame.</summary>
    public bool updateImmediately;

    internal Mesh? mesh;
    internal Camera? gradientCamera;
    internal GameObject? plane;

    /// <summary>Builds the gradient camera and plane once.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!backgroundCam.IsAlive())
        {
            Log.Error("Must need reference background camera.");
            return;
        }
        var layer = HighestLayer(gradientLayerMask);
        if (layer < 0)
        {
            Log.Error($"Gradient background on \"{GameObject.Name}\": the layer mask holds no layer; nothing is drawn.");
            return;
        }
        backgroundCam.ClearMode = CameraClearMode.DepthOnly;
        backgroundCam.CullingMask &= ~gradientLayerMask;

        var cameraObject = new GameObject("GradientCamera");
        gradientCamera = cameraObject.AddComponent<Camera>();
        gradientCamera.Orthographic = true;
        gradientCamera.OrthographicSize = 1;
        gradientCamera.ClearMode = CameraClearMode.DepthOnly;
        gradientCamera.Depth = backgroundCam.Depth - 1;
        gradientCamera.CullingMask = gradientLayerMask;
        Attach(cameraObject);

        mesh = new Mesh(
            "Gradient",
            new[] { new Vector3(-100, 1, 1), new Vector3(100, 1, 1), new Vector3(-100, -1, 1), new Vector3(100, -1, 1) },
            Triangles,
            colors: new[] { topColor, topColor, bottomColor, bottomColor });
        plane = new GameObject("GradientPlane") { Layer = layer };
        plane.AddComponent<MeshRenderer>().Set(mesh, vertexColorOnly ?? new Material("Vertex Colour Only", Color.White, unlit: true));
        Attach(plane);
    }

    /// <summary>Sets both colours and recolours the plane; nothing to recolour when nothing was built.</summary>
    public void SetColor(Color top, Color bottom)
    {
        topColor = top;
        bottomColor = bottom;
        if (mesh?.Colors is not { Length: 4 } colors)
        {
            return;
        }
        if (colors[0] == top && colors[1] == top && colors[2] == bottom && colors[3] == bottom)
        {
            return;
        }
        colors[0] = colors[1] = top;
        colors[2] = colors[3] = bottom;
        mesh.MarkChanged();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (updateImmediately)
        {
            SetColor(topColor, bottomColor);
        }
    }

    /// <summary>The highest layer in a mask, or −1 for an empty one.</summary>
    internal static int HighestLayer(int mask)
    {
        var layer = -1;
        for (var bits = (uint)mask; bits != 0; bits >>= 1)
        {
            layer++;
        }
        return layer;
    }

    private void Attach(GameObject child)
    {
        child.Transform.SetParent(Transform, keepWorldPose: true);
        child.Transform.LocalPosition = Vector3.Zero;
    }
}
