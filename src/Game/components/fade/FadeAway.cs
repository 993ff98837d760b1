using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Lets an object leave over a short fade instead of vanishing in one frame: hiding it fades its subtree out over
/// real time and only then switches it off. While it fades it lets every pointer pass through, so nothing on it can
/// be pressed and a tap reaches what lies behind at once; showing it again stops the fade.
/// </summary>
public sealed class FadeAway : Behaviour
{
    private CanvasGroup? group;
    private float elapsed;
    private bool leaving;

    /// <summary>Seconds the fade takes.</summary>
    public float duration = 0.2f;

    /// <summary>True while the object is fading out.</summary>
    public bool IsLeaving => leaving;

    /// <summary>Starts the fade when the object is shown and has one; false when the caller should hide it at once.</summary>
    public static bool Begin(GameObject go)
    {
        var fade = go.GetComponent<FadeAway>();
        if (fade is null || !fade.Enabled || !go.ActiveInHierarchy || fade.duration <= 0)
        {
            return false;
        }
        if (!fade.leaving)
        {
            fade.leaving = true;
            fade.elapsed = 0;
            fade.Group().BlocksRaycasts = false;
        }
        return true;
    }

    /// <summary>Stops a running fade and gives the object back its full strength.</summary>
    public static void Stop(GameObject go) => go.GetComponent<FadeAway>()?.Restore();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!leaving)
        {
            return;
        }
        elapsed += Time.UnscaledDelta;
        var t = Math.Min(elapsed / duration, 1);
        Group().Alpha = 1 - Ease.Progress(t, 1);
        if (t >= 1)
        {
            Restore();
            GameObject.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        base.OnDisabled();
        Restore();
    }

    private void Restore()
    {
        if (!leaving)
        {
            return;
        }
        leaving = false;
        var g = Group();
        g.Alpha = 1;
        g.BlocksRaycasts = true;
    }

    private CanvasGroup Group() => group ??= GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
}
