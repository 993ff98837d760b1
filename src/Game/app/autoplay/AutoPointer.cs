using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The autoplayer's finger: the left mouse button and the pointer, written into the frame's input before anything reads it.</summary>
internal sealed class AutoPointer
{
    private readonly InputState input;

    public AutoPointer(InputState input)
    {
        this.input = input;
        input.PointerScripted = true;
    }

    /// <summary>True while the finger is down.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Where the finger is, in picture pixels from the lower left.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float DownTime { get; private set; }

    /// <summary>Puts the finger down at a point.</summary>
    public void Down(Vector2 at)
    {
        Position = at;
        input.SetPointer(at);
        input.SetButton(0, true);
        IsDown = true;
        DownTime = Time.UnscaledTotal;
    }

    /// <summary>Moves the finger (down or not).</summary>
    public void Move(Vector2 to)
    {
        Position = to;
        input.SetPointer(to);
    }

    /// <summary>Lifts the finger where it is.</summary>
    public void Up()
    {
        input.SetPointer(Position);
        input.SetButton(0, false);
        IsDown = false;
    }

    /// <summary>A tap: down at a point for three frames, then up.</summary>
    public IEnumerable<object?> Tap(Vector2 at)
    {
        Down(at);
        yield return null;
        yield return null;
        yield return null;
        Up();
        yield return null;
    }

    /// <summary>Keeps the finger's state in this frame's input (the platform may have written its own).</summary>
    public void Hold()
    {
        input.SetPointer(Position);
        input.SetButton(0, IsDown);
    }
}
