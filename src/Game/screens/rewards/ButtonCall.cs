namespace Sniper;

/// <summary>A button whose press runs one action set by the layout (a claim, a spin, an expansion).</summary>
public sealed class ButtonCall : ButtonBehaviour
{
    /// <summary>What a press runs; a button without one does nothing.</summary>
    public Action? m_action;

    /// <summary>Runs the action; true when there was one.</summary>
    public override bool OnPress()
    {
        if (m_action is null)
        {
            return false;
        }
        m_action();
        return true;
    }
}
