using System.Reflection;

namespace Sniper.Tests.Architecture;

/// <summary>What may depend on what: the window library, the studio library and the game's folders.</summary>
public sealed class ArchitectureTests
{
    private static readonly Lazy<SourceIndex> Game = new(() => new SourceIndex(Path.Combine(RepositoryRoot(), "src", "Game")));

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Sniper.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException($"no Sniper.slnx above {AppContext.BaseDirectory}");
    }

    [Theory]
    [InlineData(typeof(Sniper.Engine.Application), false)]
    [InlineData(typeof(GameRunner), false)]
    [InlineData(typeof(Sniper.Engine.RaylibBackend.RaylibBackend), true)]
    public void Only_the_backend_references_the_window_library(Type inAssembly, bool references)
    {
        var names = inAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.Equal(references, names.Contains("Raylib-cs"));
    }

    [Fact]
    public void The_studio_library_uses_no_game_type_outside_its_publisher_bridge()
    {
        var bridge = Game.Value.Files.Where(f => f.IsUnder(FolderRules.PublisherBridge)).SelectMany(f => f.Declares).ToHashSet();
        var library = typeof(GameRunner).Assembly.GetTypes().Where(t => Outermost(t).Namespace == "Velmora.Standard" && !bridge.Contains(Outermost(t).Name));
        var uses = library
            .SelectMany(t => TypeUses.Of(t).Where(u => u.Namespace == "Sniper").Select(u => $"{Outermost(t).Name} uses {u.Name}"))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(uses.Count == 0, string.Join("\n", uses));
        Assert.NotEmpty(bridge);
    }

    [Fact]
    public void The_game_folders_use_only_their_own_layer_and_those_below_except_where_the_design_says()
    {
        var allowed = FolderRules.AllowedBackEdges.Select(e => (e.From, e.Type)).ToHashSet();
        var used = new HashSet<(string, string)>();
        var backEdges = new List<string>();
        foreach (var file in Game.Value.Files)
        {
            var from = Layer(file);
            foreach (var (type, owner) in Game.Value.References(file))
            {
                if (Layer(owner) <= from || file.IsUnder(FolderRules.PublisherBridge))
                {
                    continue;
                }
                if (allowed.Contains((file.TopFolder, type)))
                {
                    used.Add((file.TopFolder, type));
                    continue;
                }
                backEdges.Add($"{file.Path} uses {type} of {owner.Path}");
            }
        }
        Assert.True(backEdges.Count == 0, "new back-edges (move the file or the type, or list a back-edge the design makes):\n" + string.Join("\n", backEdges));
        // A listed exception nothing needs any more would quietly let the next one in.
        Assert.Empty(allowed.Except(used));
    }

    [Fact]
    public void Every_game_file_lies_in_a_layer_folder()
    {
        Assert.Empty(Game.Value.Files.Where(f => !FolderRules.Layers.Contains(f.TopFolder)).Select(f => f.Path));
    }

    private static int Layer(SourceFile file)
    {
        var index = Array.IndexOf(FolderRules.Layers, file.TopFolder);
        return index < 0 ? FolderRules.Layers.Length : index;
    }

    private static Type Outermost(Type t)
    {
        while (t.DeclaringType is { } outer)
        {
            t = outer;
        }
        return t;
    }
}
