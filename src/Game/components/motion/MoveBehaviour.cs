using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Moves its object at a constant world velocity for as long as it is enabled.</summary>
public sealed class MoveBehaviour : TransformBehaviour
{
    /// <summary>World units per second.</summary>
    public Vector3 vTranslate;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        Transform.Position += vTranslate * Time.Delta;
    }
}
