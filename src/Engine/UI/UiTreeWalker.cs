/*
 * Collects a canvas's draw commands or finds its graphics under a point, using one recursive walk
 * for both. Draw and Raycast fill the shared fields, start Walk at the canvas's transform and then
 * clear the references, so a walker serves one call at a time. A non-null hits list means
 * ray-casting, otherwise graphics go to drawList. Walk hands alpha, ray blocking and clip down by
 * value, so a parent's settings reach its children but not its siblings, and it calls Visit for
 * each live graphic.
 */
using System.Numerics;

namespace Sniper.Engine;

/// <summary>Walks one canvas's tree in hierarchy order: lays rectangles out, then draws or ray-casts the graphics.</summary>
internal sealed class UiTreeWalker
{
    private UiDrawList? drawList;
    private List<RaycastResult>? hits;
    private Vector2 point;
    private Canvas? canvas;

    /// <summary>
    /// Clearing hits is what sends Visit down its drawing branch. The walk starts fully opaque and
    /// without a clip.
    /// </summary>
    public void Draw(Canvas root, UiDrawList list)
    {
        canvas = root;
        drawList = list;
        hits = null;
        Walk(root.Transform, 1, true, false, default);
        canvas = null;
        drawList = null;
    }

    /// <summary>Appends the ray-cast targets under a point, in drawing order (the front-most last).</summary>
    public void Raycast(Canvas root, Vector2 screenPoint, List<RaycastResult> into)
    {
        canvas = root;
        drawList = null;
        hits = into;
        point = screenPoint;
        Walk(root.Transform, 1, true, false, default);
        canvas = null;
        hits = null;
    }

    private void Walk(Transform t, float alpha, bool blocks, bool hasClip, Rect clip)
    {
        var go = t.GameObject;
        if (t.IsDestroyed || !go.ActiveSelf)
        {
            return;
        }
        var rect = t as RectTransform;
        var components = go.Components;
        // A pass of its own before the graphics are visited, so a group affects graphics on the
        // same object wherever it stands in the component list.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // A disabled nested canvas hides its whole subtree; an enabled one is walked as
                // part of the outer canvas.
                case Canvas inner when inner != canvas && !inner.Enabled:
                    return;
                case Canvas root when root == canvas:
                    if (!root.FitToScreen())
                    {
                        return;
                    }
                    break;
                case CanvasGroup group when group.Enabled && !group.IsDestroyed:
                    // Nested groups multiply: 0.5 inside 0.5 leaves 0.25. Once blocks is false, no
                    // inner group can turn it back on.
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    break;
            }
        }
        if (hits is not null && !blocks)
        {
            // Nothing under a group that lets rays through can be hit.
            return;
        }
        if (rect is not null)
        {
            rect.SyncLayout();
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic graphic && graphic.Enabled && !graphic.IsDestroyed)
                {
                    Visit(graphic, rect, alpha, blocks, hasClip, clip);
                }
            }
            // The clip narrows only after this object's own graphics were visited, so it cuts the
            // children and not the scroll area's own graphics.
            if (go.GetComponent<ScrollRect>() is { Enabled: true } scroll && scroll.ClipsContent)
            {
                var bounds = rect.ComputePlacement().Bounds;
                clip = hasClip ? Intersect(clip, bounds) : bounds;
                hasClip = true;
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            Walk(t.GetChild(i), alpha, blocks, hasClip, clip);
        }
    }

    private void Visit(Graphic graphic, RectTransform rect, float alpha, bool blocks, bool hasClip, Rect clip)
    {
        // Placed even when it takes no rays: placing brings the world matrix up to date, and a UI object a component
        // moves (a floating text rising) must come out the same whether or not anything draws the interface.
        var place = rect.ComputePlacement();
        if (place.IsEmpty)
        {
            return;
        }
        if (hits is not null)
        {
            if (graphic.RaycastTarget && blocks && (!hasClip || clip.Contains(point)) && place.Contains(point))
            {
                hits.Add(new RaycastResult(graphic, canvas!));
            }
            return;
        }
        var color = graphic.Color;
        color = color.WithAlpha(color.A * alpha);
        // A fully transparent graphic draws nothing, yet it can still be hit, because ray-casting
        // returned above.
        if (color.A <= 0 || drawList is null)
        {
            return;
        }
        var template = new UiDrawCommand
        {
            Kind = UiDrawKind.Quad,
            Rect = place.Rect,
            Pivot = place.Pivot,
            Rotation = place.Rotation,
            Color = color,
            UvRect = new Rect(0, 0, 1, 1),
            FillAmount = 1,
            Grayscale = graphic.Material?.Grayscale ?? false,
            HasClip = hasClip,
            Clip = clip,
            Depth = canvas!.SortingDepth,
            Source = graphic,
        };
        // One graphic's exception is logged and the walk goes on with the next.
        try
        {
            var local = rect.Rect;
            if (graphic.CurrentMesh(local) is { } mesh)
            {
                var command = template;
                command.Kind = UiDrawKind.Mesh;
                command.Mesh = mesh;
                // Only the inherited alpha is passed on here, not the graphic's own colour.
                command.Color = Color.White.WithAlpha(alpha);
                // A local width of 100 placed 150 pixels wide gives 1.5; a zero width takes
                // PixelsPerUnit instead of dividing by zero.
                command.Scale = new Vector2(local.Width != 0 ? place.Rect.Width / local.Width : place.PixelsPerUnit, place.PixelsPerUnit);
                drawList.Add(command);
                return;
            }
            // Marks where this graphic's commands begin: with 12 in the list and 3 added, the loop
            // below sets meshes on 12 to 14 only.
            var added = drawList.Count;
            graphic.PopulateDrawList(drawList, template, place.PixelsPerUnit);
            var commands = drawList.Items;
            for (var i = added; i < commands.Length; i++)
            {
                commands[i].Mesh = graphic.CommandMesh(commands[i]);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{graphic.GetType().Name}.PopulateDrawList on \"{graphic.Name}\"");
        }
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Taking the larger of min and the inner edge keeps the size from going negative: spans 0
        // to 10 and 20 to 30 give 20 to 20, which is empty.
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}
