using System.Numerics;

namespace Sniper.Engine;

/// <summary>What the application loop needs of a platform: input, a picture, sound.</summary>
public interface IBackend : IDisposable
{
    /// <summary>True when there is no window.</summary>
    bool IsHeadless { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>True while the window has the keyboard focus; a platform without windows always has it.</summary>
    bool HasFocus => true;

    /// <summary>The sound device (silent when none opened).</summary>
    IAudioBackend Audio { get; }

    /// <summary>Step 1 of a frame: reads pointer, keys and picture size.</summary>
    void Poll(InputState input, ScreenState screen);

    /// <summary>True when <see cref="Render"/> draws the frame it is given, so the engine works one out (false: it gets an empty one).</summary>
    bool DrawsFrames => !IsHeadless;

    /// <summary>Step 7: carries out the frame's passes in order, then runs the GUI pass before presenting.</summary>
    void Render(RenderFrame frame, Action guiPass);

    /// <summary>Saves the current picture as PNG; called inside the GUI pass. Returns false when there is no picture.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Converts window pixels (origin top left) to picture pixels (origin lower left).</summary>
    Vector2 WindowToPicture(Vector2 window, ScreenState screen);
}
