using System.Collections;
using System.Text;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Counts a number label up or down to a new value over a short time, with an optional prefix and postfix.</summary>
public sealed class UINumberAnimation : Behaviour
{
    /// <summary>Counts real seconds; false: game seconds.</summary>
    public bool useRealTime = true;

    /// <summary>Duration of a count.</summary>
    public float animTime = 0.2f;

    /// <summary>Wait before counting, in game seconds (scene).</summary>
    public float delayTime;

    /// <summary>The label, taken at creation.</summary>
    public Label? text;

    /// <summary>Written before the number.</summary>
    public string? prefix;

    /// <summary>Written after the number.</summary>
    public string? postfix;

    private readonly StringBuilder stringBuilder = new();
    private int number;
    private Routine? animateRoutine;

    /// <summary>The number shown.</summary>
    public int Number => number;

    /// <summary>Takes the label.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        text = GetComponent<Label>();
    }

    /// <summary>Stops any count, stores the number and texts, and redraws.</summary>
    public void Init(int value, string? prefixText, string? postfixText)
    {
        StopAllRoutines();
        animateRoutine = null;
        number = value;
        prefix = prefixText;
        postfix = postfixText;
        UpdateText();
    }

    /// <summary>Redraws the label, while its object is active.</summary>
    public void UpdateText()
    {
        if (!text.IsAlive() || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        stringBuilder.Clear();
        stringBuilder.Append(prefix).Append(number).Append(postfix);
        text.Text = stringBuilder.ToString();
    }

    /// <summary>Switches the label's automatic size fitting.</summary>
    public void SetBestFit(bool value)
    {
        if (text.IsAlive())
        {
            text.BestFit = value;
        }
    }

    /// <summary>Counts to the number, replacing a running count.</summary>
    public void StartAnimation(int toNumber) => this.SafeStartCoroutine(ref animateRoutine, Count(toNumber));

    private IEnumerator Count(int toNumber)
    {
        var from = number;
        if (delayTime != 0)
        {
            yield return TimeExtensions.WaitGameSeconds(delayTime);
        }
        for (var elapsed = 0f; elapsed < animTime; elapsed += useRealTime ? Time.UnscaledDelta : Time.Delta)
        {
            number = (int)(from + Maths.Clamp01(elapsed / animTime) * (toNumber - from));
            UpdateText();
            yield return null;
        }
        number = toNumber;
        UpdateText();
    }
}
