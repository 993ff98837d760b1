using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A quick squash when a button or icon is pressed, and by default a pop-in at the first frame, optionally
/// after a delay. The scale swings by <see cref="Power"/> on a cosine over half a turn of phase and settles
/// exactly on the default scale; it runs in real time, whatever the game's time scale.
/// </summary>
public sealed class ChubbyBehaviour : Behaviour
{
    private const float Pi = 3.1415927f;

    private Transform? cachedTransform;
    private GameObject? cachedObject;
    private Image? image;
    private Vector3 rememberedScale;
    private objDefaultScale? defaultScaleHolder;

    /// <summary>Amplitude of the bounce, added to each scaled axis.</summary>
    public float Power = 0.025f;

    /// <summary>Speed factor: the phase advances 20 × fSpeed radians per second.</summary>
    public float fSpeed = 1f;

    /// <summary>Phase of the bounce in radians, from 0 to π.</summary>
    public float time;

    /// <summary>Seconds of real time to wait before the bounce runs; spent once.</summary>
    public float delay;

    /// <summary>Pop in at the first frame; when false the component stays still until triggered.</summary>
    public bool AutoStart = true;

    /// <summary>The nearest button on the object or its parents; kept for reference.</summary>
    public ButtonBehaviour? buttonbehaviour;

    /// <summary>Bounce the z axis too.</summary>
    public bool is3D;

    /// <summary>The object's transform; runs the creation step first when needed.</summary>
    public new Transform Transform
    {
        get
        {
            if (cachedTransform is null)
            {
                OnCreate();
            }
            return cachedTransform!;
        }
    }

    /// <summary>The object; runs the creation step first when needed.</summary>
    public GameObject _GameObject
    {
        get
        {
            if (cachedObject is null)
            {
                OnCreate();
            }
            return cachedObject!;
        }
    }

    /// <summary>The UI image on the same object, hidden while a start delay runs.</summary>
    public Image? Image => image;

    /// <summary>True while a bounce runs (or waits).</summary>
    public bool IsBouncing() => Enabled;

    /// <summary>The scale a bounce settles on: the remembered default when there is one, else the scale before the bounce.</summary>
    public Vector3 GetDefaultScale() => defaultScaleHolder.IsAlive() ? defaultScaleHolder.GetDefaultScale() : rememberedScale;

    /// <summary>Starts a bounce. A positive wait does nothing; a running bounce restarts only when asked to.</summary>
    public void ON(float wait, bool restart)
    {
        if (wait > 0 || (Enabled && !restart))
        {
            return;
        }
        if (!Enabled)
        {
            rememberedScale = Transform.LocalScale;
        }
        time = 0;
        SetEnabled(true);
    }

    /// <summary>A button's click handler: starts a bounce unless one runs.</summary>
    public void OnClick() => ON(0, false);

    /// <summary>Message handler: starts a bounce, restarting a running one when lParam is a boxed true.</summary>
    public void funcON(object? wParam, object? lParam)
    {
        if (!this.IsAlive() || IsDestroyPending)
        {
            return;
        }
        ON(0, lParam is bool restart && restart);
    }

    /// <summary>Stops where it is.</summary>
    public void Stop() => SetEnabled(false);

    /// <summary>Sets the local scale.</summary>
    public void SetScale(Vector3 scale) => Transform.LocalScale = scale;

    /// <summary>Changes the enabled state only when it differs.</summary>
    public void SetEnabled(bool on) => EnabledState.Set(this, on);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (cachedTransform is not null)
        {
            return;
        }
        cachedObject = GameObject;
        cachedTransform = GameObject.Transform;
        image = GetComponent<Image>();
        buttonbehaviour = GetComponentInParent<ButtonBehaviour>();
        defaultScaleHolder = GetComponent<objDefaultScale>();
        rememberedScale = cachedTransform.LocalScale;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!AutoStart)
        {
            Stop();
            return;
        }
        Transform.LocalScale = Vector3.Zero;
        if (delay <= 0)
        {
            ON(0, false);
        }
        else if (image.IsAlive())
        {
            image.Enabled = false;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var dt = Time.UnscaledDelta;
        if (delay > 0)
        {
            delay -= dt;
            return;
        }
        var c = MathF.Cos(time);
        time += dt * fSpeed * 20f;
        if (time >= Pi)
        {
            Transform.LocalScale = GetDefaultScale();
            time = Pi;
            SetEnabled(false);
        }
        else
        {
            var d = GetDefaultScale();
            Transform.LocalScale = new Vector3(d.X + c * Power, d.Y + c * Power, is3D ? d.Z + c * Power : d.Z);
        }
        if (image.IsAlive() && !image.Enabled)
        {
            image.Enabled = true;
        }
    }
}
