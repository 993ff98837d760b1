using Sniper.Engine;

namespace Sniper;

/// <summary>Changes the field of view of every camera on its object and below it, over real time. The scope zoom.</summary>
public sealed class FieldOfViewBehaviour : RealTimeChangeBehaviour
{
    internal readonly List<Camera> cameras = new();

    /// <summary>Collects the cameras on the object and its active descendants, then goes idle.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        cameras.AddRange(GameObject.GetComponentsInChildren<Camera>());
    }

    /// <summary>The field of view of the first camera; 0 with none.</summary>
    public override float Get() => cameras.Count > 0 && cameras[0].IsAlive() ? cameras[0].FieldOfView : 0;

    /// <summary>Sets every camera's field of view at once.</summary>
    public override void Set(float value)
    {
        foreach (var c in cameras)
        {
            if (c.IsAlive())
            {
                c.FieldOfView = value;
            }
        }
    }

    /// <summary>The driven cameras; cameras added take part in later changes.</summary>
    public List<Camera> GetList() => cameras;

    /// <summary>
    /// Starts a change toward a field of view; false when it is already there. The clocks start half-way at
    /// 2 / time, so a change lasts a quarter of the time given. Time 0 sets the value at once and leaves a
    /// running change alone; a negative time also lands at once and then completes at the next frame.
    /// </summary>
    public bool ON(float fieldOfView, float time)
    {
        if (fieldOfView == Get())
        {
            return false;
        }
        if (time == 0)
        {
            Jump(fieldOfView);
            return true;
        }
        if (time < 0)
        {
            Set(fieldOfView);
            Begin(fieldOfView, 1f);
            return true;
        }
        fSpeed = 1f / time / 0.5f;
        Begin(fieldOfView, 0.5f);
        return true;
    }

    /// <inheritdoc />
    protected override void OnChangeEnd()
    {
        base.OnChangeEnd();
        Set(fTo);
    }
}
