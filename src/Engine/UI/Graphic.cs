namespace Sniper.Engine;

/// <summary>
/// Base of the UI's drawable elements: a colour, an optional material and whether the element takes part in the
/// graphic ray cast. Drawn in hierarchy order below its canvas while enabled and active.
/// </summary>
public abstract class Graphic : Behaviour
{
    private UiMesh? mesh;
    private UiMesh? commandMesh;
    private CommandMeshKey commandKey;
    private bool verticesDirty = true;
    private int meshState;

    private bool raycastTarget = true;

    /// <summary>Colour and alpha; tints sprites, textures and text.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the element is found by the graphic ray cast and so receives pointer events (alpha does not matter).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            raycastTarget = value;
            UiTree.Changed();
        }
    }

    /// <summary>The material, or null for the default look; a grayscale material draws the element desaturated.</summary>
    public Material? Material { get; set; }

    /// <summary>The element's rectangle transform, or null when its object is not a UI object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The root canvas the element sits under, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var canvas = t.GameObject.GetComponent<Canvas>();
                if (canvas is not null && canvas.Enabled)
                {
                    found = canvas;
                }
            }
            return found;
        }
    }

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Asks for the element's mesh to be built again before it is next drawn (a mesh modifier's settings changed).</summary>
    public void SetVerticesDirty() => verticesDirty = true;

    /// <summary>True while an enabled mesh modifier sits on the element's object.</summary>
    public bool HasMeshModifier
    {
        get
        {
            var components = GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IUiMeshModifier { IsModifying: true })
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Builds the element's own mesh, before modifiers, over its rectangle (or a 100-unit square without one) into <paramref name="into"/>.</summary>
    public void PopulateMesh(UiMesh into)
    {
        into.Clear();
        BuildMesh(into, RectTransform?.Rect ?? new Rect(-50, -50, 100, 100));
    }

    /// <summary>True when the element can be drawn as a mesh.</summary>
    protected internal virtual bool CanBuildMesh => false;

    /// <summary>Adds the element's triangles over a rectangle in its own space (canvas units from the pivot) and sets the mesh's texture.</summary>
    protected internal virtual void BuildMesh(UiMesh into, Rect rect)
    {
    }

    /// <summary>A hash of everything the mesh is built from; a change rebuilds it.</summary>
    protected internal virtual int MeshState => Color.GetHashCode();

    /// <summary>The mesh to draw, rebuilt (and handed to the modifiers) only when something it depends on changed; null when the element draws as commands.</summary>
    internal UiMesh? CurrentMesh(Rect rect)
    {
        if (!CanBuildMesh || !HasMeshModifier)
        {
            return null;
        }
        var state = HashCode.Combine(MeshState, rect);
        if (mesh is not null && !verticesDirty && state == meshState)
        {
            return mesh;
        }
        mesh ??= new UiMesh();
        verticesDirty = false;
        meshState = state;
        mesh.Clear();
        BuildMesh(mesh, rect);
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IUiMeshModifier { IsModifying: true } modifier)
            {
                try
                {
                    modifier.ModifyMesh(mesh);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{modifier.GetType().Name}.ModifyMesh on \"{Name}\"");
                }
            }
        }
        mesh.Version++;
        return mesh;
    }

    /// <summary>The mesh of a command this element added, made again only when a field it is made from changed.</summary>
    internal UiMesh CommandMesh(in UiDrawCommand command)
    {
        var key = CommandMeshKey.Of(command);
        if (commandMesh is not null && key == commandKey)
        {
            return commandMesh;
        }
        commandMesh ??= new UiMesh();
        commandKey = key;
        commandMesh.Clear();
        if (command.Kind == UiDrawKind.Text)
        {
            TextMesher.Lay(command.Text ?? "", command.Bold, command.Wrap, key.Fit, Color.White, commandMesh);
        }
        else
        {
            ShapeMesher.Build(command, commandMesh);
        }
        commandMesh.Version++;
        return commandMesh;
    }

    /// <summary>
    /// Adds this element's commands. <paramref name="template"/> already holds the placement, the colour (group alpha
    /// applied), the clip, the grey flag and the source; an override sets what it draws and adds it.
    /// <paramref name="pixelsPerUnit"/> converts canvas units (radii, font sizes) to picture pixels.
    /// </summary>
    protected internal abstract void PopulateDrawList(UiDrawList list, in UiDrawCommand template, float pixelsPerUnit);
}
