namespace Sniper.Engine;

/// <summary>Fades a UI subtree as one (its alpha multiplies the graphics' alpha) and can let pointer events pass through it.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1;
    private bool blocksRaycasts = true;

    /// <summary>Alpha applied to every graphic on this object and below, clamped to 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Maths.Clamp01(value);
    }

    /// <summary>False lets the graphic ray cast pass through this subtree.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            blocksRaycasts = value;
            UiTree.Changed();
        }
    }
}
