/*
 * Holds the shared colours as red, green and blue parts from 0 to 1, so that scenery, targets and
 * the play screen agree. Callers pick from the arrays by index, and several wrap it with the
 * array's length, so adding, removing or moving an entry changes which colour existing things get.
 */
using Sniper.Engine;

namespace Sniper;

/// <summary>The colours of the stage scenery: warm pastel walls, grass and sand grounds, strong shirts for the targets.</summary>
internal static class StagePalette
{
    /// <summary>
    /// No part of a wall colour is below 0.60, while each shirt has one at 0.14 or less, which
    /// keeps targets distinct from the walls.
    /// </summary>
    public static readonly Color[] Walls =
    {
        new(0.96f, 0.80f, 0.62f), // apricot
        new(0.93f, 0.67f, 0.60f), // salmon
        new(0.98f, 0.90f, 0.68f), // butter
        new(0.75f, 0.86f, 0.80f), // mint
        new(0.82f, 0.78f, 0.92f), // lavender
        new(0.97f, 0.95f, 0.88f), // cream
        new(0.70f, 0.82f, 0.93f), // sky blue
    };

    /// <summary>
    /// Positions matter here: entry 0 also colours the figure on the target counter, and entry 1 is
    /// passed to each building.
    /// </summary>
    public static readonly Color[] Shirts =
    {
        new(0.86f, 0.16f, 0.14f), // red
        new(0.95f, 0.48f, 0.08f), // orange
        new(0.80f, 0.10f, 0.36f), // crimson pink
        new(0.96f, 0.70f, 0.05f), // amber
    };

    /// <summary>
    /// StageBuild steps through these in turn, so with three entries its fourth target has the
    /// first skin again.
    /// </summary>
    public static readonly Color[] Skins =
    {
        new(0.98f, 0.80f, 0.65f),
        new(0.85f, 0.62f, 0.45f),
        new(0.60f, 0.42f, 0.30f),
    };

    public static readonly Color Trousers = new(0.16f, 0.18f, 0.26f);
    public static readonly Color Boots = new(0.10f, 0.09f, 0.08f);
    public static readonly Color Hair = new(0.20f, 0.14f, 0.10f);
    public static readonly Color Gun = new(0.14f, 0.15f, 0.17f);
    public static readonly Color Window = new(0.28f, 0.38f, 0.52f);
    public static readonly Color WindowFrame = new(0.98f, 0.98f, 0.96f);
    public static readonly Color Door = new(0.45f, 0.28f, 0.18f);
    public static readonly Color RoofTile = new(0.78f, 0.36f, 0.26f);
    public static readonly Color Trim = new(0.90f, 0.88f, 0.84f);
    public static readonly Color Wood = new(0.80f, 0.55f, 0.30f);
    public static readonly Color WoodDark = new(0.58f, 0.37f, 0.19f);
    public static readonly Color Stone = new(0.80f, 0.76f, 0.70f);
    public static readonly Color Concrete = new(0.72f, 0.72f, 0.70f);
    public static readonly Color Asphalt = new(0.45f, 0.46f, 0.50f);
    public static readonly Color Grass = new(0.52f, 0.74f, 0.36f);
    public static readonly Color GrassDark = new(0.42f, 0.64f, 0.30f);
    public static readonly Color Sand = new(0.92f, 0.77f, 0.52f);
    public static readonly Color SandDark = new(0.82f, 0.64f, 0.42f);
    /// <summary>
    /// The crown colour of a tree built without one of its own.
    /// </summary>
    public static readonly Color Leaves = new(0.36f, 0.66f, 0.32f);
    public static readonly Color LeavesLight = new(0.50f, 0.78f, 0.38f);
    public static readonly Color Trunk = new(0.50f, 0.34f, 0.22f);
    public static readonly Color Water = new(0.30f, 0.62f, 0.82f);
    public static readonly Color Hill = new(0.55f, 0.70f, 0.62f);
    /// <summary>
    /// Paler than Hill and with blue as its strongest part, as distance would tint it.
    /// </summary>
    public static readonly Color HillFar = new(0.66f, 0.76f, 0.80f);
    public static readonly Color Metal = new(0.30f, 0.32f, 0.35f);
}
