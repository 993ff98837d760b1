using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Painted;

/// <summary>Scripted primary-button input, applied at the start of the next frame as the platform poll would.</summary>
internal sealed class PointerFeed
{
    private readonly InputState input;
    private Vector2? position;
    private bool? button;

    public PointerFeed(Application app)
    {
        input = app.Input;
        app.AddFrameStartHook(Apply);
    }

    /// <summary>Presses at a point (pixels from the lower left) in the next frame.</summary>
    public void Press(float x, float y)
    {
        position = new Vector2(x, y);
        button = true;
    }

    /// <summary>Moves the pointer in the next frame.</summary>
    public void MoveTo(float x, float y) => position = new Vector2(x, y);

    /// <summary>Lets go in the next frame.</summary>
    public void Release() => button = false;

    private void Apply()
    {
        if (position is { } p)
        {
            input.SetPointer(p);
            position = null;
        }
        if (button is { } b)
        {
            input.SetButton(0, b);
            button = null;
        }
    }
}
