using Sniper.Engine;

namespace Sniper;

/// <summary>Sets its object active or inactive at a chosen moment of the object's start, then removes itself.</summary>
public sealed class EnableBehaviour : Behaviour
{
    /// <summary>The moment at which it acts.</summary>
    public EnableMoment OnStart = EnableMoment.NOTHING;

    /// <summary>The active state to give the object (not the component's own enabled state).</summary>
    public new bool Enabled;

    /// <summary>Drops the scheduled change: the component is disabled and removed before it can act.</summary>
    public void Cancel()
    {
        Enabled = true;
        base.Enabled = false;
        Destroy(this);
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (OnStart is EnableMoment.NOTHING or EnableMoment.AWAKE)
        {
            Act();
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (OnStart == EnableMoment.START)
        {
            Act();
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (OnStart == EnableMoment.UPDATE)
        {
            Act();
        }
    }

    /// <summary>Goes idle so the per-frame check runs in one frame only.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        base.Enabled = false;
    }

    private void Act()
    {
        OnStart = EnableMoment.END;
        GameObject.SetActive(Enabled);
        Destroy(this);
    }
}
