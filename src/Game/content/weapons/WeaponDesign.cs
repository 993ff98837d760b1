using Sniper.Engine;

namespace Sniper;

/// <summary>The look of one weapon or scope template: its catalogue id and kind, size and colours.</summary>
public sealed record WeaponDesign(string Id, AssetKind Kind, WeaponCategory Category, float Length, Color Body, Color Metal);
