using System.Globalization;
using Sniper.Engine;

namespace Sniper;

/// <summary>The play screen's live-target label: "X" and the number of live targets.</summary>
public class TargetCounterBehaviour : RectTransformBehaviour
{
    private static TargetCounterBehaviour? instance;

    /// <summary>The label written to; the first text on the object or its active children.</summary>
    protected Label? m_text;

    /// <summary>The live counter, or none.</summary>
    public static TargetCounterBehaviour? Get() => instance.IsAlive() ? instance : null;

    /// <summary>Rewrites the label from the current live count.</summary>
    public void Refresh()
    {
        if (m_text.IsAlive())
        {
            m_text!.Text = "X" + TargetBehaviour.GetLifes().ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        LatestInstance.Take(ref instance, this);
        m_text = GameObject.GetComponentInChildren<Label>();
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref instance, this);
    }
}
