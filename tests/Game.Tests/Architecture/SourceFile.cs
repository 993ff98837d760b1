namespace Sniper.Tests.Architecture;

/// <summary>One source file: its path below the source root and the types it declares.</summary>
public sealed record SourceFile(string Path, IReadOnlySet<string> Declares)
{
    /// <summary>The first folder of the path ("" for a file at the root).</summary>
    public string TopFolder => Folder(1);

    /// <summary>The first two folders of the path ("framework/flow"); the top folder alone for a file directly in it.</summary>
    public string SubFolder => Folder(2);

    /// <summary>True when the file lies in the folder or below it.</summary>
    public bool IsUnder(string folder) => Path.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal);

    private string Folder(int depth)
    {
        var folders = Path.Split('/')[..^1];
        return string.Join('/', folders.Take(depth));
    }
}
