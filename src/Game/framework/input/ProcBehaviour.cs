using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The input processor: each frame reads the mouse buttons (the desktop's fingers) or the platform's touches
/// into the finger table and offers every touch-down, drag and touch-up to the touch receivers in order.
/// </summary>
public class ProcBehaviour : FrameworkBehaviour
{
    private const float Epsilon = 1e-10f;

    private readonly List<TouchBehaviour> offer = new();

    /// <summary>Makes a fresh table of ten finger records.</summary>
    protected override void OnCreate()
    {
        var first = cachedTransform is null;
        base.OnCreate();
        if (first)
        {
            FingerTable.Reset();
        }
    }

    /// <summary>Reads input unless the input gate is off.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!InputGate.isEnabled)
        {
            return;
        }
        // Off the desktop the platform feeds its touch reports through ProcessTouch; the engine reports none here.
        if (PlatformUtil.IsDesktop)
        {
            ProcessMouseButton(0);
            ProcessMouseButton(1);
            ProcessMouseButton(2);
        }
    }

    /// <summary>
    /// Handles one platform touch report; finger ids outside the table are ignored, stationary and cancelled touches
    /// offer nothing. While the input gate is off the report is not read at all, so its record keeps its state.
    /// </summary>
    public void ProcessTouch(int fingerId, TouchPhase phase, Vector2 position)
    {
        var record = InputGate.isEnabled ? FingerTable.Find(fingerId) : null;
        if (record is null)
        {
            return;
        }
        switch (phase)
        {
            case TouchPhase.Began:
                record.isDown = true;
                record.rawPosition = position;
                DispatchTouchDown(position, record);
                break;
            case TouchPhase.Moved:
                record.rawPosition = position;
                DispatchDrag(position, record);
                break;
            case TouchPhase.Ended when record.isDown:
                record.isDown = false;
                record.rawPosition = position;
                DispatchTouchUp(position, record);
                break;
            case TouchPhase.Ended:
                Log.Info(record.ToString());
                break;
        }
    }

    /// <summary>Turns one mouse button into touch-down, drag and touch-up; a release the platform never reported still ends the touch.</summary>
    protected virtual void ProcessMouseButton(int button)
    {
        var record = FingerTable.Find(button);
        if (record is null)
        {
            return;
        }
        var p = Input.MousePosition;
        var held = Input.GetMouseButton(button);
        if (Input.GetMouseButtonDown(button))
        {
            record.isDown = true;
            record.rawPosition = p;
            DispatchTouchDown(p, record);
        }
        if (held)
        {
            record.rawPosition = p;
            DispatchDrag(p, record);
        }
        if (Input.GetMouseButtonUp(button))
        {
            record.isDown = false;
            record.rawPosition = p;
            DispatchTouchUp(p, record);
        }
        else if (record.isDown && !held)
        {
            record.isDown = false;
            DispatchTouchUp(p, record);
        }
    }

    /// <summary>Frees the finger, records the down position and offers the touch-down; the receiver that accepts captures it.</summary>
    protected void DispatchTouchDown(Vector2 p, PointerStateEx? record)
    {
        if (record is null)
        {
            return;
        }
        record.ReleaseCapture();
        record.position = p;
        record.distance = 0;
        record.downPosition = p;
        var taker = Offer(TouchOffer.Down, p, record);
        if (taker is not null)
        {
            record.Capture(taker, p);
        }
    }

    /// <summary>Offers a changed position; the record keeps the previous one until every receiver was asked.</summary>
    protected void DispatchDrag(Vector2 p, PointerStateEx? record)
    {
        if (record is null || Vector2.DistanceSquared(p, record.position) < Epsilon)
        {
            return;
        }
        if (record.position.LengthSquared() >= Epsilon)
        {
            record.distance += Vector2.Distance(record.position, p);
        }
        Offer(TouchOffer.Drag, p, record);
        record.position = p;
    }

    /// <summary>Offers the touch-up, then frees the finger whoever took it.</summary>
    protected void DispatchTouchUp(Vector2 p, PointerStateEx? record)
    {
        if (record is null)
        {
            return;
        }
        if (record.position.LengthSquared() >= Epsilon)
        {
            record.distance += Vector2.Distance(record.position, p);
        }
        Offer(TouchOffer.Up, p, record);
        record.ReleaseCapture();
    }

    private TouchBehaviour? Offer(TouchOffer kind, Vector2 p, PointerStateEx record)
    {
        TouchBehaviour.Snapshot(offer);
        TouchBehaviour? taker = null;
        for (var i = 0; i < offer.Count && taker is null; i++)
        {
            var receiver = offer[i];
            if (receiver.IsGone)
            {
                continue;
            }
            try
            {
                var accepted = kind switch
                {
                    TouchOffer.Down => receiver.ONTOUCHDOWN(p, record),
                    TouchOffer.Drag => receiver.ONDRAG(p, record),
                    _ => receiver.ONTOUCHUP(p, record),
                };
                if (accepted)
                {
                    taker = receiver;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{receiver.GetType().Name} touch {kind}");
            }
        }
        offer.Clear();
        return taker;
    }
}
