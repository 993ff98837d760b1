using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// A press and drag anywhere as a joystick: a unit direction in screen space and a force 0..1 (drag length over the
/// stick radius). With a fixed centre the readings go to the listeners every frame and a stick can follow the
/// finger; with a movable centre the centre chases the finger and the readings are only kept for polling.
/// </summary>
public sealed class JoystickInputManager : Behaviour
{
    /// <summary>Receives the direction every frame (fixed centre).</summary>
    public Action<Vector3>? ChangeDirectionAction;

    /// <summary>Receives the force every frame (fixed centre).</summary>
    public Action<float>? ChangeForceAction;

    /// <summary>Receives direction × force every frame (fixed centre).</summary>
    public Action<Vector3>? ChangeValueAction;

    /// <summary>The centre in screen pixels.</summary>
    public Vector3 touchCenter;

    /// <summary>The current direction.</summary>
    public Vector3 direction;

    /// <summary>The current force.</summary>
    public float force;

    /// <summary>The stick radius in thousandths of the screen width; also the knob's travel in canvas units.</summary>
    public float radius = 200;

    /// <summary>The radius in pixels, worked out at creation.</summary>
    public float fixedRadius;

    /// <summary>Shows the on-screen stick (scene).</summary>
    public bool showUI;

    /// <summary>The stick's base (scene).</summary>
    public RectTransform? baseUI;

    /// <summary>The stick's knob, under the base (scene).</summary>
    public RectTransform? joystickUI;

    /// <summary>True: the centre is where the press began; false: it chases the finger.</summary>
    public bool fixedCenter = true;

    /// <summary>From the centre to the finger.</summary>
    public Vector3 toVector;

    /// <summary>This frame's distance from the centre (movable centre).</summary>
    public float dis;

    /// <summary>The largest distance since the centre last jumped (movable centre).</summary>
    public float oldDis;

    /// <summary>The current force.</summary>
    public float Force => force;

    /// <summary>The current direction.</summary>
    public Vector3 Direction => direction;

    /// <summary>Works out the radius in pixels.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        fixedRadius = radius * Screen.Width * 0.001f;
    }

    /// <summary>Reads the primary pointer.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (fixedCenter)
        {
            UpdateFixed();
        }
        else
        {
            UpdateMovable();
        }
    }

    /// <summary>Moves the centre to where the pointer is.</summary>
    public void ResetTouchCenter() => touchCenter = Pointer;

    private static Vector3 Pointer => new(Input.MousePosition, 0);

    private void UpdateFixed()
    {
        if (!Input.GetMouseButton(0))
        {
            force = 0;
            direction = Vector3.Zero;
            ChangeDirectionAction?.Invoke(Vector3.Zero);
            ChangeForceAction?.Invoke(0);
            ChangeValueAction?.Invoke(Vector3.Zero);
            if (showUI)
            {
                baseUI?.GameObject.SetActive(false);
            }
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            touchCenter = Pointer;
            if (showUI)
            {
                baseUI?.GameObject.SetActive(true);
            }
        }
        Read();
        ChangeDirectionAction?.Invoke(direction);
        ChangeForceAction?.Invoke(force);
        ChangeValueAction?.Invoke(direction * force);
        if (showUI)
        {
            if (baseUI.IsAlive())
            {
                baseUI.AnchoredPosition = CommonUI.GetCanvasPosByScreenPos(new Vector2(touchCenter.X, touchCenter.Y));
            }
            if (joystickUI.IsAlive())
            {
                joystickUI.AnchoredPosition = new Vector2(radius * force * direction.X, radius * force * direction.Y);
            }
        }
    }

    private void UpdateMovable()
    {
        if (!Input.GetMouseButton(0))
        {
            direction = Vector3.Zero;
            force = 0;
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            touchCenter = Pointer;
        }
        dis = Vector3.Distance(touchCenter, Pointer);
        if (oldDis <= dis)
        {
            oldDis = dis;
        }
        else
        {
            touchCenter = Pointer;
            oldDis = 0;
        }
        Read();
        if (force > 0.5f)
        {
            touchCenter = Pointer;
        }
    }

    private void Read()
    {
        toVector = Pointer - touchCenter;
        var length = toVector.Length();
        direction = length > 0.00001f ? toVector / length : Vector3.Zero;
        force = fixedRadius > 0 ? Maths.Clamp01(length / fixedRadius) : 0;
    }
}
