namespace Sniper.Tests.Architecture;

/// <summary>One source file: its path below the source root, its namespace, the types it declares and its tokens.</summary>
public sealed record SourceFile(string Path, string Namespace, IReadOnlySet<string> Declares, string[] Tokens)
{
    /// <summary>The first folder of the path ("" for a file at the root).</summary>
    public string TopFolder => Path.Contains('/') ? Path[..Path.IndexOf('/')] : "";

    /// <summary>True when the file lies in the folder or below it.</summary>
    public bool IsUnder(string folder) => Path.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal);
}
