using System.Text.RegularExpressions;

namespace Sniper.Tests.Architecture;

/// <summary>
/// The game's C# sources read as text: which types each file declares, in which namespace and folder, and which of
/// those types each file names. Names are resolved the way the compiler would for this code base's flat namespaces:
/// a type of the file's own namespace first, else any type of that name.
/// </summary>
public sealed partial class SourceIndex
{
    private static readonly HashSet<string> Keywords = new(
        ("abstract as base bool break byte case catch char checked class const continue decimal default delegate do double else "
        + "enum event explicit extern false finally fixed float for foreach goto if implicit in int interface internal is lock long "
        + "namespace new null object operator out override params private protected public readonly ref return sbyte sealed short "
        + "sizeof stackalloc static string struct switch this throw true try typeof uint ulong unchecked unsafe ushort using virtual "
        + "void volatile while var record init get set value when where yield async await nameof not and or with required file "
        + "global partial").Split(' '));

    private readonly Dictionary<string, List<SourceFile>> declaredIn = new(StringComparer.Ordinal);

    /// <summary>Reads every .cs file below the folder (build output excluded); folders are given relative to it.</summary>
    public SourceIndex(string root)
    {
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal))
            {
                continue;
            }
            var code = StripCommentsAndLiterals(File.ReadAllText(path));
            var file = new SourceFile(relative, NamespaceOf(code), Declarations(code), Tokens().Matches(code).Select(m => m.Value).ToArray());
            Files.Add(file);
            foreach (var type in file.Declares)
            {
                if (!declaredIn.TryGetValue(type, out var list))
                {
                    declaredIn[type] = list = new List<SourceFile>();
                }
                list.Add(file);
            }
        }
    }

    /// <summary>Every file, in path order.</summary>
    public List<SourceFile> Files { get; } = new();

    /// <summary>The files that declare a type named so (partial types have several).</summary>
    public IReadOnlyList<SourceFile> DeclarationsOf(string type) =>
        declaredIn.TryGetValue(type, out var list) ? list : Array.Empty<SourceFile>();

    /// <summary>The types the file names and the files that declare them; the file's own types are left out.</summary>
    public IEnumerable<(string Type, SourceFile DeclaredIn)> References(SourceFile file)
    {
        var tokens = file.Tokens;
        var seen = new HashSet<(string, string)>();
        for (var i = 0; i < tokens.Length; i++)
        {
            var name = tokens[i];
            if (file.Declares.Contains(name) || !declaredIn.TryGetValue(name, out var owners) || IsMemberOrDeclaredName(tokens, i))
            {
                continue;
            }
            var own = owners.Where(o => o.Namespace == file.Namespace).ToList();
            foreach (var owner in own.Count > 0 ? own : owners)
            {
                if (seen.Add((name, owner.Path)))
                {
                    yield return (name, owner);
                }
            }
        }
    }

    // A name after a dot is a member; a name right after a type (and before = ; ( { , ) :) is being declared.
    private static bool IsMemberOrDeclaredName(string[] tokens, int i)
    {
        var previous = i > 0 ? tokens[i - 1] : "";
        if (previous == ".")
        {
            return true;
        }
        var afterType = previous is ">" or "]" or "?"
            || (previous.Length > 0 && (char.IsLetter(previous[0]) || previous[0] == '_') && !Keywords.Contains(previous));
        var next = i + 1 < tokens.Length ? tokens[i + 1] : "";
        return afterType && next is ";" or "=" or "{" or "(" or "," or ")" or ":";
    }

    private static string NamespaceOf(string code) => FileNamespace().Match(code) is { Success: true } m ? m.Groups[1].Value : "";

    private static HashSet<string> Declarations(string code) =>
        TypeDeclaration().Matches(code)
            .Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value)
            .Where(name => !Keywords.Contains(name))
            .ToHashSet(StringComparer.Ordinal);

    private static string StripCommentsAndLiterals(string code)
    {
        code = RawString().Replace(code, "\"\"");
        code = LineComment().Replace(code, "");
        code = BlockComment().Replace(code, "");
        code = VerbatimString().Replace(code, "\"\"");
        code = PlainString().Replace(code, "\"\"");
        return CharLiteral().Replace(code, "''");
    }

    [GeneratedRegex("\"\"\".*?\"\"\"", RegexOptions.Singleline)]
    private static partial Regex RawString();

    [GeneratedRegex("//[^\n]*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex BlockComment();

    [GeneratedRegex("\\$?@\"(?:[^\"]|\"\")*\"")]
    private static partial Regex VerbatimString();

    [GeneratedRegex("\\$?\"(?:\\\\.|[^\"\\\\\n])*\"")]
    private static partial Regex PlainString();

    [GeneratedRegex(@"'(?:\\.|[^'\\\n])'")]
    private static partial Regex CharLiteral();

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"\b(?:class|struct|enum|interface|record)\s+(\w+)|\bdelegate\s+[\w<>\[\],\s.?]+?\s+(\w+)\s*[<(]")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"[A-Za-z_]\w*|\S")]
    private static partial Regex Tokens();
}
