using System.Numerics;

namespace Sniper.Engine;

/// <summary>The graphic ray cast of the canvas on the same object, for code that searches canvas by canvas.</summary>
public sealed class GraphicRaycaster : Behaviour
{
    /// <summary>The canvas on the same object, or null.</summary>
    public Canvas? Canvas => GetComponent<Canvas>();

    /// <summary>Appends this canvas's ray-cast targets under a picture point, front-most first; nothing while disabled.</summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        var canvas = Canvas;
        if (!IsActiveAndEnabled || canvas is null)
        {
            return;
        }
        Application.Current?.Ui.AppendHits(canvas, screenPoint, results);
    }
}
