namespace Sniper;

/// <summary>What a flying item does when it lands.</summary>
public enum TakeItemKind
{
    /// <summary>Credits the item's amount of gold.</summary>
    NOTHING = 0,

    /// <summary>Lands without crediting anything.</summary>
    META = 1,

    /// <summary>End marker; never assigned.</summary>
    END = 2,
}
