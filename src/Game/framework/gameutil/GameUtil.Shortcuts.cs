using Sniper.Engine;

namespace Sniper;

/// <summary>The game's helper functions; this part gives the short names that gameplay and screens call.</summary>
public static partial class GameUtil
{
    /// <summary>True when the text is present and not empty.</summary>
    public static bool HasText(string? text) => IsNotEmpty(text);

    /// <summary>The integer's decimal text padded with zeros to the width.</summary>
    public static string PadNumber(int value, int width) => ZeroPad(value, width);

    /// <summary>A float between the two bounds, given in either order.</summary>
    public static float RandomRange(float a, float b) => PickRandom(a, b);

    /// <summary>A magnitude up to m with an even chance of being negated.</summary>
    public static float RandomSigned(float m) => PickRandomSigned(m);

    /// <summary>Destroys the object or component when it is present.</summary>
    public static void DestroyObject(EngineObject? target) => DestroySafely(target);

    /// <summary>False for a missing object, else the object's own active flag (see <see cref="IsObjectActive"/>).</summary>
    public static bool IsActive(GameObject? go, bool inHierarchy) => IsObjectActive(go, inHierarchy);

    /// <summary>Creates the template under the parent, keeping its own local pose.</summary>
    public static Transform? InstantiateUnder(Transform? parent, Template? template) => CreateObject(parent, template);
}
