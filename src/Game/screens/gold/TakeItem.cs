using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A flying reward item: waits its launch delay, hops in three shrinking arches, rests, flies to its target and
/// credits its gold there. Gold it owes is credited exactly once: on landing, or when the item goes away first
/// (a quit, a scene unload), so no claimed gold is lost in flight. An item whose gold was credited at the claim
/// (<see cref="paid"/>) only hands its share to the wallet's label.
/// </summary>
public sealed class TakeItem : RectTransformBehaviour
{
    /// <summary>Seconds an item rests between its hop and its flight.</summary>
    public const float RestTime = 0.25f;

    private bool settled;

    /// <summary>The graphic shown once the launch delay is over: the first on the item or its children.</summary>
    public Graphic? graphic;

    /// <summary>Start of the current leg: anchored during the hop, world during the flight.</summary>
    public Vector2 from;

    /// <summary>End of the current leg.</summary>
    public Vector2 to;

    /// <summary>Progress: 0 to 1 hopping, 1 to 2 flying.</summary>
    public float lerp;

    /// <summary>Height of the first arch, in canvas units.</summary>
    public float height = 150;

    /// <summary>Progress units per second.</summary>
    public float speed = 3;

    /// <summary>Easing exponent.</summary>
    public float power = 2;

    /// <summary>Seconds left to wait before moving.</summary>
    public float delay;

    /// <summary>Whether the item credits its amount.</summary>
    public TakeItemKind kind = TakeItemKind.NOTHING;

    /// <summary>Gold credited on arrival (whole gold; held exactly for any 32-bit amount).</summary>
    public double amount;

    /// <summary>World position the item flies to after its hop; the zero vector means none, and the item ends with its hop.</summary>
    public Vector3 target;

    /// <summary>Whether the hop lands at a random offset from its start.</summary>
    public bool randBound = true;

    /// <summary>True when the gold was credited at the claim: landing only shows it.</summary>
    public bool paid;

    /// <summary>True while the item still has gold to credit.</summary>
    public bool Owes => !settled && kind != TakeItemKind.META && HasTarget && Credit >= 1;

    private bool HasTarget => target.LengthSquared() >= 1e-10f;

    private int Credit => (int)Math.Clamp(Math.Truncate(amount), int.MinValue, int.MaxValue);

    /// <summary>Sets where the item flies, what it carries, how long it waits and what it does on arrival.</summary>
    public void ON(Vector3 target, double amount, float delay, TakeItemKind kind)
    {
        this.target = target;
        this.amount = amount;
        this.delay = delay;
        this.kind = kind;
    }

    /// <summary>Sets the progress.</summary>
    public void SetLerp(float v) => lerp = v;

    /// <summary>Sets the progress speed.</summary>
    public void SetSpeed(float v) => speed = v;

    /// <summary>Makes the hop land where it started.</summary>
    public void NotRandBound() => randBound = false;

    /// <summary>The item's graphic, or none.</summary>
    public Graphic? Graphic() => graphic;

    /// <summary>Height of the hop's arch at a progress: three arches of full, half and quarter height, none from 1 on.</summary>
    public static float ArchHeight(float lerp, float height, float power)
    {
        float b;
        float h;
        if (lerp < 0.5f)
        {
            b = lerp / 0.5f;
            h = height;
        }
        else if (lerp < 0.85f)
        {
            b = (lerp - 0.5f) / 0.35f;
            h = height * 0.5f;
        }
        else if (lerp < 1)
        {
            b = (lerp - 0.85f) / 0.15f;
            h = height * 0.25f;
        }
        else
        {
            return 0;
        }
        return h * Maths.Clamp01(MathF.Sin(MathF.Pow(b, power) * MathF.PI));
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        graphic ??= GetComponentInChildren<Graphic>();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        from = Transform?.AnchoredPosition ?? Vector2.Zero;
        to = randBound ? from + new Vector2(GameUtil.RandomSigned(300), GameUtil.RandomSigned(100)) : from;
        if (delay > 0 && graphic.IsAlive())
        {
            graphic.Enabled = false;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var dt = Time.Delta;
        if (delay > 0)
        {
            delay -= dt;
            if (delay <= 0 && graphic.IsAlive())
            {
                graphic.Enabled = true;
            }
            return;
        }
        var old = lerp;
        lerp += dt * speed;
        if (old < 1)
        {
            Hop();
        }
        else
        {
            Fly();
        }
    }

    /// <summary>Credits what the item still owes before the preferences are saved at quit.</summary>
    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        Settle();
    }

    /// <summary>Credits what the item still owes when it goes away before landing.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Settle();
    }

    private void Hop()
    {
        var rect = Transform;
        if (rect is not null)
        {
            var d = Maths.Clamp01(MathF.Sin(MathF.Pow(lerp, power) * MathF.PI / 2));
            rect.AnchoredPosition = from + (to - from) * d + new Vector2(0, ArchHeight(lerp, height, power));
        }
        if (lerp < 1)
        {
            return;
        }
        if (!HasTarget)
        {
            settled = true;
            EngineObject.Destroy(GameObject);
            return;
        }
        var here = GameObject.Transform.Position;
        from = new Vector2(here.X, here.Y);
        to = new Vector2(target.X, target.Y);
        delay = RestTime;
    }

    private void Fly()
    {
        var t = GameObject.Transform;
        var d = Maths.Clamp01(MathF.Sin(MathF.Pow(lerp - 1, power) * MathF.PI / 2));
        var p = from + (to - from) * d;
        t.Position = new Vector3(p.X, p.Y, t.Position.Z);
        if (lerp < 2)
        {
            return;
        }
        Settle();
        SoundShortcut.ProgressTick();
        EngineObject.Destroy(GameObject);
    }

    private void Settle()
    {
        if (paid && !settled)
        {
            GoldBank.Landed((long)Math.Truncate(amount));
        }
        else if (Owes)
        {
            GoldBank.AddGold(Credit);
        }
        settled = true;
    }
}
