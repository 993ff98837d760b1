using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A view that slides in sideways from beyond the canvas edge at its first frame and, on <see cref="Out"/>,
/// slides back out and is destroyed at the end of the move.
/// </summary>
public class SlideViewBehaviour : ViewBehaviour
{
    private TranslateBehaviour? m_translate;
    private Vector2 vHome;
    private bool slideReady;

    /// <summary>The side the screen slides in from and out to.</summary>
    public SlideDirection nDirection = SlideDirection.NOTHING;

    /// <summary>Where the slide stands.</summary>
    protected SlideState nState = SlideState.NOTHING;

    /// <summary>Where the slide stands.</summary>
    public SlideState State => nState;

    /// <summary>Slides the screen to where it was made, from beyond the edge the first time, else from where it is.</summary>
    public void In()
    {
        if (!slideReady)
        {
            OnCreate();
        }
        var rect = _RectTransform;
        if (!m_translate.IsAlive() || rect is null || nDirection == SlideDirection.NOTHING || nState == SlideState.IN)
        {
            return;
        }
        if (nState == SlideState.NOTHING)
        {
            var x = EdgeX(nDirection);
            if (x is { } edge)
            {
                rect.AnchoredPosition = new Vector2(edge, rect.AnchoredPosition.Y);
            }
        }
        m_translate.ON(new Vector3(vHome, 0), -1, 0);
        m_translate.allowDestroy = false;
        nState = SlideState.IN;
    }

    /// <summary>Slides the screen out to a side (its own side for NOTHING), then destroys it.</summary>
    public void Out(SlideDirection direction)
    {
        if (direction == SlideDirection.NOTHING)
        {
            direction = nDirection;
        }
        var rect = _RectTransform;
        if (direction == SlideDirection.NOTHING || !m_translate.IsAlive() || rect is null || nState == SlideState.OUT)
        {
            return;
        }
        if (EdgeX(direction) is { } edge)
        {
            m_translate.ON(new Vector3(edge, rect.AnchoredPosition.Y, 0), -1, 0);
        }
        m_translate.allowDestroy = true;
        nState = SlideState.OUT;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (slideReady)
        {
            return;
        }
        slideReady = true;
        m_translate = GetComponent<TranslateBehaviour>();
        if (!m_translate.IsAlive())
        {
            m_translate = GameObject.AddComponent<TranslateBehaviour>();
            m_translate.isAnchored = true;
            m_translate.fSpeed = 3f;
        }
        vHome = _RectTransform?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <summary>Slides in when the screen has a side to come from.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (nDirection != SlideDirection.NOTHING)
        {
            In();
        }
    }

    private static float? EdgeX(SlideDirection direction) => direction switch
    {
        SlideDirection.RIGHT => ScreenMetrics.CanvasWidth,
        SlideDirection.LEFT => -ScreenMetrics.CanvasWidth,
        _ => null,
    };
}
