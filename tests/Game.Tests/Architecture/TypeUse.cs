namespace Sniper.Tests.Architecture;

/// <summary>A file naming a type, or a member of it, that another file declares; the line is where it is named.</summary>
public sealed record TypeUse(SourceFile From, int Line, string Type, SourceFile Owner)
{
    public override string ToString() => $"{From.Path}:{Line} uses {Type} of {Owner.Path}";
}
