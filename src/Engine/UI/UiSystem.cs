using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// Canvases, the graphic ray cast and pointer events of the application. Canvases draw in ascending
/// <see cref="Canvas.SortingDepth"/>, then <see cref="Canvas.SortingOrder"/> (ties in the order they were enabled),
/// graphics in hierarchy order; the ray
/// cast answers front-most first: the higher canvas first, then the later element in the hierarchy.
/// </summary>
public sealed class UiSystem
{
    private readonly Application app;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();
    private readonly List<RaycastResult> scratchHits = new();
    private readonly UiTreeWalker walker = new();
    private readonly PointerDispatcher pointers = new();
    private readonly List<Canvas> cachedOrder = new();
    private long nextRegistration;
    private bool cacheValid;
    private Vector2 cachedPoint;
    private int cachedVersion;
    private (int Width, int Height) cachedScreen;
    private bool cachedFound;
    private RaycastResult cachedHit;

    internal UiSystem(Application app) => this.app = app;

    internal Application App => app;

    /// <summary>Enabled canvases in the order they were enabled (nested ones included).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Picture pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold
    {
        get => pointers.DragThreshold;
        set => pointers.DragThreshold = MathF.Max(0, value);
    }

    /// <summary>The UI event state of a pointer (mouse button 0, 1 or 2), or null for another id.</summary>
    public PointerEventData? GetPointer(int pointerId) => pointers.Get(pointerId);

    /// <summary>Fills <paramref name="list"/> (emptied first) with this frame's UI drawing, canvases in order, back to front.</summary>
    public void BuildDrawList(UiDrawList list)
    {
        list.Clear();
        SortCanvases();
        foreach (var canvas in sorted)
        {
            walker.Draw(canvas, list);
        }
        sorted.Clear();
    }

    /// <summary>Fills <paramref name="results"/> (emptied first) with every ray-cast target under a picture point, front-most first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        SortCanvases();
        for (var i = sorted.Count - 1; i >= 0; i--)
        {
            AppendHits(sorted[i], screenPoint, results);
        }
        sorted.Clear();
    }

    /// <summary>
    /// The front-most ray-cast target under a picture point across all canvases. The answer is kept while the point,
    /// the picture size, the canvas order and the UI tree stay the same, so a pointer at rest costs no walk.
    /// </summary>
    public bool Raycast(Vector2 screenPoint, out RaycastResult hit)
    {
        SortCanvases();
        var screen = (app.Screen.Width, app.Screen.Height);
        if (cacheValid && screenPoint == cachedPoint && cachedVersion == UiTree.Version && screen == cachedScreen && SameOrder())
        {
            sorted.Clear();
            hit = cachedHit;
            return cachedFound;
        }
        cachedOrder.Clear();
        cachedOrder.AddRange(sorted);
        scratchHits.Clear();
        for (var i = sorted.Count - 1; i >= 0; i--)
        {
            AppendHits(sorted[i], screenPoint, scratchHits);
        }
        sorted.Clear();
        cachedFound = scratchHits.Count > 0;
        cachedHit = cachedFound ? scratchHits[0] : default;
        scratchHits.Clear();
        // Read after the walk: laying the rectangles out on the way may itself have moved some of them.
        cachedVersion = UiTree.Version;
        cachedPoint = screenPoint;
        cachedScreen = screen;
        cacheValid = true;
        hit = cachedHit;
        return cachedFound;
    }

    /// <summary>The object of the front-most ray-cast target under a picture point, or null.</summary>
    public GameObject? Pick(Vector2 screenPoint) => Raycast(screenPoint, out var hit) ? hit.GameObject : null;

    /// <summary>True while the pointer (any id from -1 to 2: the desktop has one pointer position) is over a ray-cast target.</summary>
    public bool IsPointerOverUi(int pointerId = -1)
    {
        if (pointerId < -1 || pointerId >= InputState.ButtonCount || !app.Input.PointerPresent)
        {
            return false;
        }
        return Raycast(app.Input.PointerPosition, out _);
    }

    /// <summary>Appends one canvas's targets under a point, front-most first; nothing for a canvas that is not live and at the root.</summary>
    internal void AppendHits(Canvas canvas, Vector2 screenPoint, List<RaycastResult> results)
    {
        if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
        {
            return;
        }
        var start = results.Count;
        walker.Raycast(canvas, screenPoint, results);
        results.Reverse(start, results.Count - start);
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvas.RegistrationOrder = nextRegistration++;
            canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Step 4, after the updates: turns pointer input into down, drag, up and click events.</summary>
    internal void ProcessPointer() => pointers.Process(this, app.Input, (float)app.Time.UnscaledTotal);

    private bool SameOrder()
    {
        if (cachedOrder.Count != sorted.Count)
        {
            return false;
        }
        for (var i = 0; i < sorted.Count; i++)
        {
            if (cachedOrder[i] != sorted[i])
            {
                return false;
            }
        }
        return true;
    }

    private void SortCanvases()
    {
        sorted.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
            {
                continue;
            }
            // Insertion sort: stable, and the list is short and almost always already in order.
            var i = sorted.Count;
            while (i > 0 && DrawsAfter(sorted[i - 1], canvas))
            {
                i--;
            }
            sorted.Insert(i, canvas);
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        var da = a.SortingDepth;
        var db = b.SortingDepth;
        return da > db || (da == db && a.SortingOrder > b.SortingOrder);
    }
}
