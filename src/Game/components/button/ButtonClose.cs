using Sniper.Engine;

namespace Sniper;

/// <summary>Closes the screen it sits in: releases the nearest enclosing view.</summary>
public sealed class ButtonClose : ButtonBehaviour
{
    private ViewBehaviour? view;

    /// <summary>The view this button closes, or none outside any view.</summary>
    public ViewBehaviour? View => view;

    /// <summary>Releases the view; answers true even without one.</summary>
    public override bool OnPress()
    {
        if (view.IsAlive())
        {
            view.Release();
        }
        return true;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        // Inactive ancestors count too: a button may be made before its screen is shown.
        view ??= GetComponentInParent<ViewBehaviour>();
    }
}
