using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// Rewrites a rectangle of one mipmap level of a texture in place, which the window library can only do for the
/// largest level: a texture that gains a little in every level need not be made again whole.
/// </summary>
internal static unsafe partial class GlTexels
{
    private const string Library = "libGL.so.1";
    private const int Texture2D = 0x0DE1;
    private const int UnpackRowLength = 0x0CF2;

    private static bool missing;

    /// <summary>
    /// Copies the rectangle (x, y, width, height) of <paramref name="level"/> from <paramref name="levelTexels"/>, a
    /// whole level <paramref name="levelWidth"/> texels wide in <paramref name="format"/>; false when the GL library
    /// cannot be reached this way (make the texture again instead).
    /// </summary>
    public static bool TryWrite(uint texture, int level, int x, int y, int width, int height, byte* levelTexels, int levelWidth, PixelFormat format)
    {
        if (missing)
        {
            return false;
        }
        uint internalFormat, glFormat, glType;
        Rlgl.GetGlTextureFormats(format, &internalFormat, &glFormat, &glType);
        var texelBytes = Raylib.GetPixelDataSize(1, 1, format);
        try
        {
            glBindTexture(Texture2D, texture);
            glPixelStorei(UnpackRowLength, levelWidth);
            glTexSubImage2D(Texture2D, level, x, y, width, height, (int)glFormat, (int)glType, levelTexels + (y * levelWidth + x) * texelBytes);
            glPixelStorei(UnpackRowLength, 0);
            glBindTexture(Texture2D, 0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
            return false;
        }
    }

    [LibraryImport(Library)]
    private static partial void glBindTexture(int target, uint texture);

    [LibraryImport(Library)]
    private static partial void glPixelStorei(int name, int value);

    [LibraryImport(Library)]
    private static partial void glTexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);
}
