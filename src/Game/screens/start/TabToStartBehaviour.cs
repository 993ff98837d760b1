using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The blinking "tap to start" prompt: a second off, a second on by the game clock, hidden at the first tap off the
/// interface, and not shown while a pre-play countdown runs.
/// </summary>
public sealed class TabToStartBehaviour : RectTransformBehaviour
{
    /// <summary>Length of one blink cycle, in seconds of game time.</summary>
    public const float Period = 2;

    private static TabToStartBehaviour? instance;

    /// <summary>The graphics that blink: those on the object and its active children at creation.</summary>
    public readonly List<Graphic> graphics = new();

    /// <summary>Shows the live prompt again.</summary>
    public static void Active()
    {
        if (instance.IsAlive())
        {
            GameUtil.Show(instance.GameObject);
        }
    }

    /// <summary>True when the prompt is visible at that game time: the second half of each cycle.</summary>
    public static bool IsVisibleAt(float time) => (int)(time % Period) != 0;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var first = cachedObject is null;
        instance = this;
        base.OnCreate();
        if (first)
        {
            graphics.AddRange(GameObject.GetComponentsInChildren<Graphic>());
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        // A running countdown is the stage's own start prompt; the two would sit on the stage together.
        var visible = IsVisibleAt(Time.Total) && StartCountBehaviour.Get() is null;
        for (var i = 0; i < graphics.Count; i++)
        {
            if (graphics[i].IsAlive())
            {
                graphics[i].Enabled = visible;
            }
        }
        if (Input.GetMouseButtonDown(0) && !InputGate.IsOverUi())
        {
            GameUtil.Hide(GameObject);
        }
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
