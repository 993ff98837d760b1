namespace Sniper.Engine;

/// <summary>Canvases, the graphic ray cast and pointer events of the application.</summary>
public sealed class UiSystem
{
    private readonly Application app;

    internal UiSystem(Application app) => this.app = app;

    internal Application App => app;

    /// <summary>Step 4, after the updates: turns pointer input into down, drag, up and click events.</summary>
    internal void ProcessPointer()
    {
    }

    /// <summary>After the GUI pass: completes screen read-backs requested this frame.</summary>
    internal void AfterGui()
    {
    }
}
