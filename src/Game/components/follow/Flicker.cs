using Sniper.Engine;

namespace Sniper;

/// <summary>Blinks the first graphic on its object or below: shown for the first second of every two of game time.</summary>
public sealed class Flicker : Behaviour
{
    internal Graphic? graphic;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        graphic = GetComponentInChildren<Graphic>();
    }

    /// <summary>With no graphic there is nothing to blink.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (graphic.IsAlive())
        {
            graphic.Enabled = (int)(Time.Total % 2f) == 0;
        }
    }
}
