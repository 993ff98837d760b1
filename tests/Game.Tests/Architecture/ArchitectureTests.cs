/*
 * Checks dependency directions in two ways: by reflection over built assemblies for the window and
 * studio libraries, and through a SourceIndex of src/Game for the layer and sub-folder rules in
 * FolderRules. The index is built on first access to Game and shared by the tests that read it.
 * Upward uses are picked by comparing Rank values, then AssertOnlyListed weighs them against the
 * listed exceptions. Further tests support those checks: folders must match the rule tables, names
 * must bind, and the index must read small sample sources correctly.
 */
namespace Sniper.Tests.Architecture;

/// <summary>What may depend on what: the window library, the studio library, the game's folders and their sub-folders.</summary>
public sealed class ArchitectureTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the static field is what keeps the
    /// parsing and compiling to one run. If building the index throws, Lazy keeps the exception and
    /// rethrows it to each test that asks.
    /// </summary>
    private static readonly Lazy<SourceIndex> Game = new(() => SourceIndex.OfProject(Path.Combine(RepositoryRoot(), "src", "Game"), typeof(GameRunner).Assembly));

    /// <summary>
    /// Climbs from the test binaries' folder until a directory holds Sniper.slnx, so the result
    /// does not depend on the working directory.
    /// </summary>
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
        // The C# compiler records a reference only when the code uses something from it, so a
        // package that is merely available to a project does not show up here.
        var names = inAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.Equal(references, names.Contains("Raylib-cs"));
    }

    [Fact]
    public void The_studio_library_uses_no_game_type_outside_its_publisher_bridge()
    {
        // Bridge types are known by the names their source files declare, the library's by
        // reflection. The two meet on the simple name of the outermost type.
        var bridge = Game.Value.Files.Where(f => f.IsUnder(FolderRules.PublisherBridge)).SelectMany(f => f.Declares).ToHashSet();
        var library = typeof(GameRunner).Assembly.GetTypes().Where(t => Outermost(t).Namespace == "Velmora.Standard" && !bridge.Contains(Outermost(t).Name));
        var uses = library
            .SelectMany(t => TypeUses.Of(t).Where(u => u.Namespace == "Sniper").Select(u => $"{Outermost(t).Name} uses {u.Name}"))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(uses.Count == 0, string.Join("\n", uses));
        // An empty set means PublisherBridge no longer matches a folder that declares types, and
        // the exclusion above would exclude nothing.
        Assert.NotEmpty(bridge);
    }

    [Fact]
    public void The_game_folders_use_only_their_own_layer_and_those_below_except_where_the_design_says()
    {
        // The owner must rank higher than the user: framework (1) using screens (4) is kept, the
        // reverse is not. The bridge sits in standard, rank 0, so without its exemption its uses
        // of the game would count as back-edges.
        var upward = Game.Value.Uses.Where(u => Rank(FolderRules.Layers, u.Owner.TopFolder) > Rank(FolderRules.Layers, u.From.TopFolder)
            && !u.From.IsUnder(FolderRules.PublisherBridge));
        AssertOnlyListed(upward, u => u.From.TopFolder, FolderRules.AllowedBackEdges, "folder");
    }

    [Fact]
    public void Within_a_folder_its_sub_folders_use_only_their_own_and_those_listed_before_them_except_where_the_design_says()
    {
        // Folders without an entry in SubFolders are skipped. In framework, flow has rank 12 and
        // root 13, so flow using root is upward and has to be listed.
        var upward = Game.Value.Uses.Where(u => u.From.TopFolder == u.Owner.TopFolder
            && FolderRules.SubFolders.TryGetValue(u.From.TopFolder, out var order)
            && Rank(order, SubName(u.Owner)) > Rank(order, SubName(u.From)));
        AssertOnlyListed(upward, u => u.From.SubFolder, FolderRules.AllowedSubFolderBackEdges, "sub-folder");
    }

    [Fact]
    public void Every_game_file_lies_in_a_layer_folder_and_every_sub_folder_has_its_place_in_the_order()
    {
        // Rank gives two unlisted folders the same place and so sees no upward use between them;
        // this check keeps such folders from slipping through.
        Assert.Empty(Game.Value.Files.Where(f => !FolderRules.Layers.Contains(f.TopFolder)).Select(f => f.Path));
        foreach (var (top, order) in FolderRules.SubFolders)
        {
            // A file lying directly in the folder adds "" to the set, so it fails the comparison
            // unless the order lists "" too.
            var onDisk = Game.Value.Files.Where(f => f.TopFolder == top).Select(SubName).ToHashSet();
            Assert.True(onDisk.SetEquals(order), $"{top}/ holds the sub-folders [{string.Join(", ", onDisk.Order(StringComparer.Ordinal))}] "
                + $"but FolderRules.SubFolders lists [{string.Join(", ", order)}]: give a new one its place, lowest first, and drop a removed one");
        }
    }

    [Theory]
    [InlineData("tests/Game.Tests", "src/Game")]
    [InlineData("tests/Engine.Tests", "src/Engine")]
    public void Every_test_folder_mirrors_the_source_folder_whose_code_it_tests(string tests, string source)
    {
        var root = RepositoryRoot();
        // Folders are found through the .cs files in them: UiFixture.cs in tests/Engine.Tests/UI
        // gives "UI", so src/Engine/UI must exist. Files at the test project's root give "." and
        // are exempt.
        var astray = Directory.EnumerateFiles(Path.Combine(root, tests), "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Path.Combine(root, tests), Path.GetDirectoryName(path)!).Replace('\\', '/'))
            .Where(folder => folder != "." && !folder.StartsWith("bin", StringComparison.Ordinal) && !folder.StartsWith("obj", StringComparison.Ordinal))
            .Where(folder => !FolderRules.TestFoldersOfTheirOwn.Any(own => folder == own || folder.StartsWith(own + "/", StringComparison.Ordinal)))
            .Where(folder => !Directory.Exists(Path.Combine(root, source, folder)))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .Select(folder => $"{tests}/{folder}/ has no {source}/{folder}/: put its tests in the folder of the code they test")
            .ToList();
        Assert.True(astray.Count == 0, string.Join("\n", astray));
    }

    [Fact]
    public void Every_name_in_the_game_that_is_spelled_like_one_of_its_types_binds_to_something()
    {
        // An unbound name yields no TypeUse, so the layer tests would pass over it in silence.
        Assert.True(Game.Value.Unbound.Count == 0, "names the reader could not bind, so whatever they use goes unchecked:\n" + string.Join("\n", Game.Value.Unbound));
    }

    [Theory]
    [InlineData("Log.Info($\"now {Marker.Name}\");", "Marker")]
    [InlineData("Log.Info($\"{(Marker.Name is { Length: > 0 } n ? n : \"\")}\");", "Marker")]
    [InlineData("Func<string> f = () => nameof(Marker);", "Marker")]
    [InlineData("var n = 3.Doubled();", "Extensions")]
    [InlineData("var t = Hub.Top();", "Hub")]
    [InlineData("Log.Info(\"Marker\"); // Marker\n/* Marker */", "")]
    public void The_reader_sees_a_use_wherever_the_code_names_it_and_nowhere_else(string statement, string used)
    {
        // Hub is split over low and high, so Hub.Top() must lead to low/HubTop.cs alone, by way of
        // the member. The line break in the last case ends its // comment, which keeps the closing
        // braces appended here as code.
        var index = new SourceIndex(new[]
        {
            ("low/Marker.cs", "namespace N; public static class Marker { public const string Name = \"m\"; }"),
            ("low/Extensions.cs", "namespace N; public static class Extensions { public static int Doubled(this int i) => i * 2; }"),
            ("low/HubTop.cs", "namespace N; public static partial class Hub { public static int Top() => 1; }"),
            ("high/HubBottom.cs", "namespace N; public static partial class Hub { public static int Bottom() => 2; }"),
            ("high/Log.cs", "namespace N; public static class Log { public static void Info(string s) { } }"),
            ("high/User.cs", "namespace N; public static class User { public static void Run() { " + statement + " } }"),
        }, SourceIndex.ReferencesOf(null), "Fixture");

        // The index records one use per type and owner file, so Marker.Name gives a single entry
        // although both of its names lead to low/Marker.cs.
        var uses = index.Uses.Where(u => u.From.Path == "high/User.cs" && u.Type != "Log").Select(u => $"{u.Type} of {u.Owner.Path}");

        Assert.Equal(used.Length == 0 ? Array.Empty<string>() : new[] { $"{used} of low/{(used == "Hub" ? "HubTop" : used)}.cs" }, uses);
        Assert.Empty(index.Unbound);
    }

    /// <summary>
    /// Matches uses to exceptions by folder and type name, so one entry covers all files of that
    /// folder. The from function must return the folder as the list spells it: "framework" for
    /// layers, "framework/flow" for sub-folders.
    /// </summary>
    private static void AssertOnlyListed(IEnumerable<TypeUse> upward, Func<TypeUse, string> from, (string From, string Type, string Reason)[] listed, string kind)
    {
        var allowed = listed.Select(e => (e.From, e.Type)).ToHashSet();
        var used = new HashSet<(string, string)>();
        var backEdges = new List<string>();
        foreach (var use in upward)
        {
            if (allowed.Contains((from(use), use.Type)))
            {
                used.Add((from(use), use.Type));
                continue;
            }
            backEdges.Add($"{use} ({kind} {from(use)}/ reaches up to {(kind == "folder" ? use.Owner.TopFolder : use.Owner.SubFolder)}/)");
        }
        // This assertion throws first, so stale entries are reported only once no new back-edge is
        // left.
        Assert.True(backEdges.Count == 0, $"new {kind} back-edges (move the file or the type, or list a back-edge the design makes):\n" + string.Join("\n", backEdges));
        // A listed exception nothing needs any more would quietly let the next one in.
        var stale = allowed.Except(used).Select(e => $"{e.Item1} uses {e.Item2}").ToList();
        Assert.True(stale.Count == 0, $"listed {kind} back-edges nothing needs any more (remove them):\n" + string.Join("\n", stale));
    }

    /// <summary>
    /// "framework/flow" becomes "flow". A file directly in framework has no second part, and
    /// slicing its SubFolder past the end would throw, hence the separate case.
    /// </summary>
    private static string SubName(SourceFile file) => file.SubFolder == file.TopFolder ? "" : file.SubFolder[(file.TopFolder.Length + 1)..];

    // Anything not listed ranks above everything listed.
    private static int Rank(string[] order, string name)
    {
        var index = Array.IndexOf(order, name);
        // With seven layers, app has rank 6 and an unlisted folder 7.
        return index < 0 ? order.Length : index;
    }

    /// <summary>
    /// Charges what a nested type does, a lambda's closure for instance, to the top-level type
    /// around it.
    /// </summary>
    private static Type Outermost(Type t)
    {
        while (t.DeclaringType is { } outer)
        {
            t = outer;
        }
        return t;
    }
}
