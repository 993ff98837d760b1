namespace Sniper;

/// <summary>Marks the panel that a canvas sizes to the screen's safe area; content that must avoid cut-outs goes under it.</summary>
public sealed class SafeAreaBehaviour : RectTransformBehaviour
{
}
