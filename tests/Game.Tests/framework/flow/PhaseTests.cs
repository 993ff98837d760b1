/*
 * Checks that CPhase keeps one phase at a time: a new one closes and destroys the one before, and
 * a type it can't use yields null.
 */
using Sniper.Engine;

namespace Sniper.Tests.Flow;

public sealed class PhaseTests
{
    private sealed class Phase : PhaseBehaviour
    {
        /// <summary>
        /// Static, so the count outlives each destroyed phase; the test must zero it first.
        /// </summary>
        public static int Closed;

        public override void Close() => Closed++;
    }

    [Fact]
    public void The_phase_service_holds_one_phase_and_closes_it_when_replaced()
    {
        using var test = new GameTestApp();
        var phases = test.CreateRoot(typeof(CMessageQueue), typeof(CPhase)).Phase!;
        Phase.Closed = 0;

        var first = phases.ON(typeof(Phase));
        var second = phases.ON(typeof(Phase));
        test.Frames();
        Assert.False(first.IsAlive());
        Assert.Same(second, phases.Current);
        Assert.Equal(1, Phase.Closed);

        // A rejected type must leave the current phase in place.
        Assert.Null(phases.ON(typeof(string)));
        Assert.Same(second, phases.Current);
        Assert.Null(phases.ON(typeof(TouchBehaviour)));
        phases.Reset();
        test.Frames();
        Assert.Null(phases.Current);
        Assert.Equal(2, Phase.Closed);
    }
}
