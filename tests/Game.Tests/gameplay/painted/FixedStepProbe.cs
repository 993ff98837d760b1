using Sniper.Engine;

namespace Sniper.Tests.Painted;

/// <summary>Counts the physics steps run so far.</summary>
internal sealed class FixedStepProbe : Behaviour
{
    public int Steps { get; private set; }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        Steps++;
    }
}
