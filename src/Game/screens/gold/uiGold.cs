using Sniper.Engine;

namespace Sniper;

/// <summary>A plain gold label, refreshed by <see cref="GoldPurse"/> and at its own start.</summary>
public sealed class uiGold : RectTransformBehaviour
{
    private static uiGold? instance;

    /// <summary>The text: the first label on the object or its children.</summary>
    public Label? label;

    /// <summary>The label's rectangle, or none.</summary>
    public RectTransform? labelTransform;

    /// <summary>Writes the balance into the live label.</summary>
    public static void Refresh()
    {
        if (instance.IsAlive())
        {
            instance.Set(GoldPurse.GetGold());
        }
    }

    /// <summary>Writes an amount, grouped in thousands.</summary>
    public void Set(int n)
    {
        if (label.IsAlive())
        {
            label.Text = GameUtil.FormatThousands(n);
        }
    }

    /// <summary>The label's rectangle, or none.</summary>
    public RectTransform? GetTextTransform() => labelTransform;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        label ??= GetComponentInChildren<Label>();
        labelTransform = label.IsAlive() ? label.Transform as RectTransform : null;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
