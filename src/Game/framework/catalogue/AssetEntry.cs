namespace Sniper;

/// <summary>One weapon or scope of the catalogue.</summary>
public sealed class AssetEntry
{
    /// <summary>Identifier; the last part of the resource path and of the purchase key.</summary>
    public string? id;

    /// <summary>What the entry is.</summary>
    public AssetKind kind;

    /// <summary>Its family.</summary>
    public WeaponCategory category;

    /// <summary>The level at which it becomes available.</summary>
    public int unlock;

    /// <summary>Its price in gold.</summary>
    public int price;

    /// <summary>Not filled by the catalogue.</summary>
    public int reserved;

    /// <inheritdoc />
    public override string ToString() => id is null ? nameof(AssetEntry) : $"{id} ({nameof(AssetEntry)})";
}
