using Sniper.Engine;

namespace Sniper;

/// <summary>The wallet's amount label: shows the balance, refreshed as each coin lands, so it counts up coin by coin.</summary>
public sealed class WalletBehaviour : ButtonBehaviour
{
    private static WalletBehaviour? instance;

    /// <summary>The amount text: the first label on the object or its children.</summary>
    public Label? label;

    /// <summary>The live wallet label, or none.</summary>
    public static WalletBehaviour? Get() => instance.IsAlive() ? instance : null;

    /// <summary>Writes the balance less the gold still flying to it.</summary>
    public void Refresh()
    {
        if (label.IsAlive())
        {
            label.Text = GameUtil.FormatThousands(GoldBank.ShownGold());
        }
    }

    /// <summary>A tap on the wallet only plays the button sound.</summary>
    public override bool OnPress() => true;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        label ??= GetComponentInChildren<Label>();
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
