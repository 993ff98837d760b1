using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Switches a UI group between invisible and visible every interval, for ever.</summary>
public sealed class UIBlinkAnimation : UIGroupAnimation
{
    /// <summary>Time between two switches.</summary>
    public float intervalTime;

    /// <summary>Starts invisible (true) or visible.</summary>
    public bool startFromTransparent = true;

    /// <inheritdoc />
    protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        if (!canvasGroup.IsAlive())
        {
            yield break;
        }
        canvasGroup.Alpha = fromCurState ? MathF.Max(0, canvasGroup.Alpha) : startFromTransparent ? 0 : 1;
        if (delayTime != 0)
        {
            yield return Wait(delayTime);
        }
        while (true)
        {
            yield return Wait(intervalTime);
            canvasGroup.Alpha = canvasGroup.Alpha == 0 ? 1 : 0;
        }
    }
}
