using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The wallet panel: where every reward's coins fly. Shown with the menu and the result and reward screens, hidden
/// while a stage is played; hiding keeps it the single instance. While it shows it stays in front of the screens
/// opened after it, always in its one place, which the screens' layouts keep clear; only the picture that hides a
/// scene change covers it.
/// </summary>
public sealed class Wallet : SingleView<Wallet>
{
    /// <summary>The screen resource's name.</summary>
    public const string ResourceName = "Wallet";

    /// <inheritdoc />
    protected override string ScreenName => ResourceName;

    /// <inheritdoc />
    protected override bool TracesVisibility => true;

    /// <summary>Shows the wallet over its siblings, or opens the screen when there is none.</summary>
    public static void ON()
    {
        var wallet = Get();
        if (wallet is null)
        {
            UiSpawner.Spawn(ResourceName);
            return;
        }
        GameUtil.Show(wallet.GameObject);
        wallet.GameObject.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// The wallet that paid coins fly to: shown for the flight, except while a stage is played, when it stays hidden
    /// and the coins fly to its place, so the panel never covers the play screen's score.
    /// </summary>
    public static Wallet? ForCoins()
    {
        if (!BackKey.IsInPlay())
        {
            ON();
        }
        return Get();
    }

    /// <summary>Hides the wallet.</summary>
    public static void OFF() => GameUtil.Hide(Get()?.GameObject);

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var t = GameObject.Transform;
        if (t.Parent is not { } parent)
        {
            return;
        }
        // A screen or a coin opened since: the wallet goes back in front, so coins land on it and it is never dimmed.
        // The picture that hides a scene change stays over it, so the wallet comes in with the rest of the interface.
        var count = parent.ChildCount;
        var overlay = -1;
        for (var i = 0; i < count && overlay < 0; i++)
        {
            var child = parent.GetChild(i);
            if (!ReferenceEquals(child, t) && child.GameObject.GetComponent<SceneChangerBehaviour>() is not null)
            {
                overlay = i;
            }
        }
        var self = t.SiblingIndex;
        var target = overlay < 0 ? count - 1 : self < overlay ? overlay - 1 : overlay;
        if (self != target)
        {
            t.SetSiblingIndex(target);
        }
    }

    /// <summary>The panel's world position, where coins land (also while it is hidden).</summary>
    public Vector3 GetPosition()
    {
        var t = GameObject.Transform;
        if (t is RectTransform rect)
        {
            // Reading the corners lays the panel out first, so the position is where it is drawn this frame.
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
        }
        return t.Position;
    }
}
