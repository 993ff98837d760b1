using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Puts its object back at its starting point when it strays too far.</summary>
public sealed class ResetPosition : Behaviour
{
    /// <summary>Distance from the start at which the object is put back.</summary>
    public float distanceToReset = 5f;

    internal Vector3 startPosition;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        startPosition = Transform.Position;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (distanceToReset <= Vector3.Distance(startPosition, Transform.Position))
        {
            Transform.Position = startPosition;
        }
    }
}
