namespace Velmora.Standard;

/// <summary>Marks an enumeration field to be edited as a set of flags; it has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute
{
}
