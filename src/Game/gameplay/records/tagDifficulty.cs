using System.Globalization;
using System.Numerics;

namespace Sniper;

/// <summary>One difficulty step.</summary>
public sealed class tagDifficulty
{
    /// <summary>The step's level.</summary>
    public int nDifficultyLevel;

    /// <summary>Number of notes at this step.</summary>
    public int nNoteCount = 3;

    /// <summary>Speed at this step.</summary>
    public float fSpeed = 1;

    /// <summary>Lower and upper note difficulty.</summary>
    public Vector2 NoteDifficultyRange;

    /// <summary>"Level: 0, Speed: 1, Difficulty: (0.00, 0.00)" for the defaults.</summary>
    public override string ToString()
    {
        var inv = CultureInfo.InvariantCulture;
        return "Level: " + nDifficultyLevel.ToString(inv) + ", Speed: " + fSpeed.ToString(inv) + ", Difficulty: ("
            + NoteDifficultyRange.X.ToString("F2", inv) + ", " + NoteDifficultyRange.Y.ToString("F2", inv) + ")";
    }
}
