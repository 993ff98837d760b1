using System.Numerics;

namespace Sniper.Engine.Tests.UI;

/// <summary>Feeds one pointer state per frame at the start of the frame, as the platform poll would.</summary>
internal sealed class PointerDriver
{
    private readonly TestApp app;
    private readonly Queue<(Vector2 Position, bool? Down, int Button)> steps = new();

    public PointerDriver(TestApp app)
    {
        this.app = app;
        app.App.AddFrameStartHook(() =>
        {
            if (steps.TryDequeue(out var step))
            {
                app.App.Input.SetPointer(step.Position);
                if (step.Down is { } down)
                {
                    app.App.Input.SetButton(step.Button, down);
                }
            }
        });
    }

    /// <summary>Runs one frame with the pointer at a position, pressing or releasing a button when asked.</summary>
    public void Frame(Vector2 position, bool? down = null, int button = 0)
    {
        steps.Enqueue((position, down, button));
        app.Frames(1);
    }

    /// <summary>Presses, holds one frame and releases at the same place.</summary>
    public void Tap(Vector2 position, int button = 0)
    {
        Frame(position, true, button);
        Frame(position);
        Frame(position, false, button);
    }
}
