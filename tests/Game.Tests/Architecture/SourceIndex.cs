using System.Collections.Immutable;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Sniper.Tests.Architecture;

/// <summary>
/// The game's C# sources compiled as the build compiles them, and every name in their code (interpolations, lambdas,
/// attributes and extension calls included; comments and text excluded) bound to what it means. A name of a type, or
/// of a member, that another source file declares is a use of that file; a member picks out the one file of a partial
/// type that declares it.
/// </summary>
public sealed class SourceIndex
{
    private const string ImplicitUsings =
        "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; "
        + "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks;";

    private readonly Dictionary<SyntaxTree, SourceFile> fileOf = new();
    private readonly List<TypeUse> uses = new();
    private readonly List<string> unbound = new();

    /// <summary>Reads the sources, given as paths relative to their root with their text, against the assemblies they build on.</summary>
    public SourceIndex(IEnumerable<(string Path, string Code)> sources, IEnumerable<MetadataReference> references, string assemblyName)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = sources.OrderBy(s => s.Path, StringComparer.Ordinal).AsParallel().AsOrdered()
            .Select(s => CSharpSyntaxTree.ParseText(s.Code, options, s.Path)).ToList();
        var declaredIn = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var tree in trees)
        {
            var declares = tree.GetRoot().DescendantNodes().OfType<BaseTypeDeclarationSyntax>().Select(d => d.Identifier.ValueText)
                .Concat(tree.GetRoot().DescendantNodes().OfType<DelegateDeclarationSyntax>().Select(d => d.Identifier.ValueText));
            var file = new SourceFile(tree.FilePath, declares.ToHashSet(StringComparer.Ordinal));
            fileOf[tree] = file;
            Files.Add(file);
            foreach (var name in DeclaredNames(tree))
            {
                if (!declaredIn.TryGetValue(name, out var folders))
                {
                    declaredIn[name] = folders = new HashSet<string>(StringComparer.Ordinal);
                }
                folders.Add(file.SubFolder);
            }
        }
        var compilation = CSharpCompilation.Create(assemblyName, trees.Append(CSharpSyntaxTree.ParseText(ImplicitUsings, options)),
            references, new CSharpCompilationOptions(OutputKind.ConsoleApplication, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        var typeNames = Files.SelectMany(f => f.Declares).ToHashSet(StringComparer.Ordinal);
        var read = trees.AsParallel().AsOrdered().Select(tree => Read(compilation.GetSemanticModel(tree), fileOf[tree], typeNames, declaredIn)).ToList();
        foreach (var (fileUses, fileUnbound) in read)
        {
            uses.AddRange(fileUses);
            unbound.AddRange(fileUnbound);
        }
    }

    /// <summary>Every file, in path order.</summary>
    public List<SourceFile> Files { get; } = new();

    /// <summary>Every use of a file by one in another sub-folder, in file and line order.</summary>
    public IReadOnlyList<TypeUse> Uses => uses;

    /// <summary>Names spelled like a game type that bind to nothing: a use the index cannot place, so none should be.</summary>
    public IReadOnlyList<string> Unbound => unbound;

    /// <summary>Every .cs file below the folder (build output excluded), compiled against the assemblies the game references.</summary>
    public static SourceIndex OfProject(string root, Assembly built)
    {
        var sources = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(path => (Path: Path.GetRelativePath(root, path).Replace('\\', '/'), Full: path))
            .Where(f => !f.Path.StartsWith("bin/", StringComparison.Ordinal) && !f.Path.StartsWith("obj/", StringComparison.Ordinal))
            .Select(f => (f.Path, File.ReadAllText(f.Full)));
        return new SourceIndex(sources, ReferencesOf(built), built.GetName().Name!);
    }

    /// <summary>The runtime's own assemblies and those the built assembly references beside them.</summary>
    public static IEnumerable<MetadataReference> ReferencesOf(Assembly? built)
    {
        var runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var paths = Directory.EnumerateFiles(runtime, "*.dll").Where(IsManaged).ToHashSet(StringComparer.Ordinal);
        foreach (var name in built?.GetReferencedAssemblies() ?? Array.Empty<AssemblyName>())
        {
            paths.Add(Assembly.Load(name).Location);
        }
        return paths.Order(StringComparer.Ordinal).Select(p => MetadataReference.CreateFromFile(p));
    }

    private static bool IsManaged(string path)
    {
        try
        {
            AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }

    private static IEnumerable<string> DeclaredNames(SyntaxTree tree) =>
        tree.GetRoot().DescendantNodes().SelectMany(node => node switch
        {
            BaseTypeDeclarationSyntax t => new[] { t.Identifier.ValueText },
            DelegateDeclarationSyntax d => new[] { d.Identifier.ValueText },
            MethodDeclarationSyntax m => new[] { m.Identifier.ValueText },
            PropertyDeclarationSyntax p => new[] { p.Identifier.ValueText },
            EventDeclarationSyntax e => new[] { e.Identifier.ValueText },
            VariableDeclaratorSyntax v when v.Parent?.Parent is BaseFieldDeclarationSyntax => new[] { v.Identifier.ValueText },
            EnumMemberDeclarationSyntax e => new[] { e.Identifier.ValueText },
            ParameterSyntax p when p.Parent?.Parent is RecordDeclarationSyntax => new[] { p.Identifier.ValueText },
            _ => Array.Empty<string>(),
        });

    private (List<TypeUse> Uses, List<string> Unbound) Read(SemanticModel model, SourceFile file, HashSet<string> typeNames,
        Dictionary<string, HashSet<string>> declaredIn)
    {
        var seen = new HashSet<(string, string)>();
        var uses = new List<TypeUse>();
        var unbound = new List<string>();
        foreach (var name in model.SyntaxTree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
        {
            var text = name.Identifier.ValueText;
            // Only a name some other sub-folder declares can reach across one; the rest need no binding.
            if (!declaredIn.TryGetValue(text, out var folders) || (folders.Count == 1 && folders.Contains(file.SubFolder)))
            {
                continue;
            }
            var info = model.GetSymbolInfo(name);
            var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
            if (symbol is null)
            {
                if (typeNames.Contains(text) && name.Parent is not NameEqualsSyntax and not NameColonSyntax)
                {
                    unbound.Add($"{file.Path}:{Line(name)} {text}");
                }
                continue;
            }
            foreach (var (type, owner) in Owners(symbol, name))
            {
                if (owner != file && seen.Add((type, owner.Path)))
                {
                    uses.Add(new TypeUse(file, Line(name), type, owner));
                }
            }
        }
        return (uses, unbound);
    }

    private IEnumerable<(string Type, SourceFile Owner)> Owners(ISymbol symbol, SimpleNameSyntax name)
    {
        symbol = symbol switch
        {
            IAliasSymbol alias => alias.Target,
            IMethodSymbol { ReducedFrom: { } extension } => extension,
            _ => symbol,
        };
        symbol = symbol.OriginalDefinition;
        if (symbol is IMethodSymbol { MethodKind: MethodKind.Constructor } constructor)
        {
            symbol = constructor.ContainingType;
        }
        ImmutableArray<SyntaxReference> declarations;
        INamedTypeSymbol type;
        switch (symbol)
        {
            case INamedTypeSymbol named:
                type = named;
                declarations = named.DeclaringSyntaxReferences;
                // A partial type's name before one of its members says nothing about which part is used: the member does.
                if (declarations.Length > 1 && name.Parent is MemberAccessExpressionSyntax access && access.Expression == name)
                {
                    yield break;
                }
                break;
            case IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol when symbol.ContainingType is { } container:
                type = container;
                declarations = symbol.DeclaringSyntaxReferences.IsEmpty ? container.DeclaringSyntaxReferences : symbol.DeclaringSyntaxReferences;
                break;
            default:
                yield break;
        }
        while (type.ContainingType is { } outer)
        {
            type = outer;
        }
        foreach (var declaration in declarations)
        {
            if (fileOf.TryGetValue(declaration.SyntaxTree, out var owner))
            {
                yield return (type.Name, owner);
            }
        }
    }

    private static int Line(SyntaxNode node) => node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
}
