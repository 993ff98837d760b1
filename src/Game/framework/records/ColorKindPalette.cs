using Sniper.Engine;

namespace Sniper;

/// <summary>The colour of each colour kind.</summary>
public static class ColorKindPalette
{
    /// <summary>The kind's colour; white for NOTHING, END and unknown values.</summary>
    public static Color ColorOf(ColorKind kind) => kind switch
    {
        ColorKind.YELLOW => GameUtil.MakeColor("FFE400", 1),
        ColorKind.PURPLE => GameUtil.MakeColor("FF28FF", 1),
        ColorKind.BLUE => GameUtil.MakeColor("00B5FF", 1),
        ColorKind.GREEN => GameUtil.MakeColor("39FF3B", 1),
        ColorKind.CREATURE => GameUtil.MakeColor("FF0000", 1),
        ColorKind.MULTIPLE => new Color(1, 0.92156863f, 0.015686275f, 1),
        _ => Color.White,
    };
}
