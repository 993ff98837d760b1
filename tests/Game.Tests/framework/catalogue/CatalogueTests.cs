/*
 * Tests the weapon catalogue, CAssets, and the XML helpers it reads with, from well-formed entries
 * to missing and refused documents. Write puts a document into a folder of the test's own, and
 * Catalogue builds the application object around it and steps frames until it is loaded. The tests
 * then query entries, paths and log lines, and one starts a second app on the same prefs to see
 * that choices persist.
 */
using Sniper.Engine;

namespace Sniper.Tests.Framework;

public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// Six entries, with four faults to be logged. The second gives its id as an attribute instead
    /// of an element and has the price "12a", the fourth repeats r1, and the sixth has a type that
    /// is not known. The mixed case of types and categories must not matter, and the empty price of
    /// s01 is no fault.
    /// </summary>
    private const string Fixture = """
        <?xml version="1.0" encoding="utf-8"?>
        <Assets>
          <asset type="rifle"><id>r1</id><category>Sniper</category><unlock>2</unlock><price>100</price></asset>
          <asset type="RIFLE" id="r9"><category>rifle</category><unlock>3</unlock><price>12a</price></asset>
          <asset type="Scope"><id>s01</id><category>sniper</category><unlock>1</unlock><price></price></asset>
          <asset type="rifle"><id>r1</id><category>Pistol</category><unlock>9</unlock><price>900</price></asset>
          <asset type="special"><id>sp1</id><unlock>4</unlock><price>400</price></asset>
          <asset type="end"><id>odd</id><category>Sniper</category></asset>
        </Assets>
        """;

    /// <summary>
    /// The random part of the name keeps tests that run at the same time out of each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sniper-catalogue-" + Guid.NewGuid().ToString("N"));

    public CatalogueTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Builds the application from a template and returns its catalogue once loaded. Loading
    /// happens in the frames after Instantiate, which the two IsLoaded checks pin down. A missing
    /// or refused document also ends as loaded, only empty, so the failure tests can use this
    /// helper as well.
    /// </summary>
    private static CAssets Catalogue(GameTestApp test, string file)
    {
        var template = new Template("Application", () =>
        {
            var root = new GameObject("Application");
            var child = new GameObject("Assets");
            child.Transform.SetParent(root.Transform);
            // The file name is set while the template is being built, before any frame runs and
            // the load needs it.
            child.AddComponent<CAssets>().fileName = file;
            root.AddComponent<ApplicationBehaviour>();
            return root;
        });
        var assets = EngineObject.Instantiate(template)!.GetComponent<ApplicationBehaviour>()!.Assets!;
        Assert.False(assets.IsLoaded);
        test.Frames(2);
        Assert.True(assets.IsLoaded);
        return assets;
    }

    [Fact]
    public void The_fixture_reads_with_a_log_line_for_each_bad_entry()
    {
        using var test = new GameTestApp();
        var assets = Catalogue(test, Write("Assets.xml", Fixture));

        // As a kind to count, NOTHING means every entry. The three rifles include the one without
        // an id and the second r1, so faulty entries are kept and not dropped.
        Assert.Equal(6, assets.Count(AssetKind.NOTHING));
        Assert.Equal(3, assets.Count(AssetKind.RIFLE));
        Assert.Equal(1, assets.Count(AssetKind.SCOPE));
        Assert.Equal(1, assets.Count(AssetKind.SPECIAL));

        var r1 = assets.Find("r1")!;
        Assert.Equal((AssetKind.RIFLE, WeaponCategory.SNIPER, 2, 100), (r1.kind, r1.category, r1.unlock, r1.price));
        // Of two entries with the same id, Find returns the first: the price is 100, not the 900
        // of the later one.
        Assert.Same(assets.Get(0, AssetKind.RIFLE), r1);
        Assert.Null(assets.Find("r9"));
        Assert.Null(assets.Get(1, AssetKind.RIFLE)!.id);
        Assert.Equal(0, assets.Get(1, AssetKind.RIFLE)!.price);
        Assert.Equal(WeaponCategory.RIFLE, assets.Get(1, AssetKind.RIFLE)!.category);
        Assert.Equal(0, assets.Find("s01")!.price);
        Assert.Equal(AssetKind.NOTHING, assets.Find("odd")!.kind);

        Assert.True(test.Logged(XmlRead.NotAnInteger + "12a"));
        Assert.True(test.Logged("has no \"id\" element"));
        Assert.True(test.Logged("id \"r1\" is listed twice"));
        Assert.True(test.Logged("asset \"odd\" has no known type (\"end\")"));
        // The exact count shows that nothing else is logged, neither the empty price of s01 nor
        // the elements that sp1 and odd lack.
        Assert.Equal(4, test.LogLines.Count);
    }

    [Fact]
    public void Queries_by_kind_category_and_index()
    {
        using var test = new GameTestApp();
        var assets = Catalogue(test, Write("Assets.xml", Fixture));
        // An index equal to the count lies one past the end and gives null, as a negative index
        // does.
        Assert.Null(assets.Get(assets.Count(AssetKind.RIFLE), AssetKind.RIFLE));
        Assert.Null(assets.Get(-1, AssetKind.SCOPE));
        Assert.Equal(6, assets.Count(WeaponCategory.NOTHING));
        // Category is independent of kind: r1, s01 and odd all count as SNIPER.
        Assert.Equal(3, assets.Count(WeaponCategory.SNIPER));
        // Get treats NOTHING differently from Count: it matches entries that have no category.
        // That is why index 0 gives sp1 and not r1, the first entry of all.
        Assert.Equal("sp1", assets.Get(0, WeaponCategory.NOTHING)!.id);
        Assert.Equal("s01", assets.Get(1, WeaponCategory.SNIPER)!.id);
        Assert.Equal(1, assets.GetIndex(assets.Find("s01")));
        // An entry that is not in the catalogue also gets 0, the same as the first of its
        // category, so a 0 does not prove that the entry is listed.
        Assert.Equal(0, assets.GetIndex(new AssetEntry { category = WeaponCategory.SNIPER }));
        Assert.Equal("Weapons/Scopes/s01", assets.GetPath(assets.Find("s01")));
        Assert.Equal("Weapons/Specials/sp1", CAssets.PathOf(assets.Find("sp1")));
        // The folder in the path comes from the kind, so an entry of unknown type has no path.
        Assert.Null(CAssets.PathOf(assets.Find("odd")));
        Assert.Equal("r1 (AssetEntry)", assets.Find("r1")!.ToString());
    }

    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("a/b")]
    [InlineData("c:evil")]
    public void An_id_that_is_no_safe_path_part_gives_no_path(string id)
    {
        using var test = new GameTestApp();
        // The kind is valid, so only the id can cause the null. Parent steps, a separator and a
        // drive colon are each refused and logged.
        Assert.Null(CAssets.PathOf(new AssetEntry { id = id, kind = AssetKind.RIFLE }));
        Assert.True(test.Logged("Weapon id refused"));
    }

    [Theory]
    [InlineData("missing.xml", null, "not read")]
    [InlineData("broken.xml", "<Assets><asset type=\"rifle\"><id>r1</id></Assets>", "refused")]
    [InlineData("truncated.xml", "<Assets><asset type=\"rifle\"><id>r1</id></asset><ass", "refused")]
    [InlineData("dtd.xml", "<!DOCTYPE Assets [<!ENTITY x SYSTEM \"file:///etc/hostname\">]><Assets><asset type=\"rifle\"><id>&x;</id></asset></Assets>", "refused")]
    public void A_missing_or_refused_document_gives_a_log_line_and_an_empty_catalogue(string name, string? text, string line)
    {
        using var test = new GameTestApp();
        // A null text means that the file is never written, so the path leads to nothing.
        var path = text is null ? Path.Combine(folder, name) : Write(name, text);
        var assets = Catalogue(test, path);
        // The refusal names the file it is about.
        Assert.Contains(test.LogLines, l => l.Contains(line) && l.Contains(name));
        Assert.Equal(0, assets.Count(AssetKind.NOTHING));
        Assert.Null(assets.GetCurrentRifle());
        // Asking for the current rifle of an empty catalogue must not store a choice; with entries
        // present, the same call does store one.
        Assert.False(Prefs.HasKey("rifle"));
    }

    [Fact]
    public void The_chosen_rifle_and_scope_survive_a_restart()
    {
        const string two = """
            <Assets>
              <asset type="rifle"><id>ra</id></asset>
              <asset type="rifle"><id>rb</id></asset>
              <asset type="scope"><id>sa</id></asset>
              <asset type="scope"><id>sb</id></asset>
            </Assets>
            """;
        var prefs = Path.Combine(folder, "prefs.json");
        var file = Write("Two.xml", two);
        // The first app is disposed before the second opens the same prefs file, which stands in
        // for a restart. Entries are objects of their own app, so only the stored ids can carry
        // the choice over.
        using (var test = new GameTestApp(prefsPath: prefs))
        {
            var assets = Catalogue(test, file);
            // With nothing chosen yet, the first rifle in the document is the current one, and
            // asking for it writes its id to the prefs.
            Assert.Equal("ra", assets.GetCurrentRifle()!.id);
            Assert.Equal("ra", Prefs.GetString("rifle"));
            assets.SetRifle(assets.Find("rb"));
            // A null is ignored and does not clear the choice: after the restart the rifle is
            // still rb.
            assets.SetRifle(null);
            assets.SetScope(assets.Find("sb"));
            assets.Purchase(assets.Find("rb"));
        }
        using (var test = new GameTestApp(prefsPath: prefs))
        {
            var assets = Catalogue(test, file);
            Assert.Same(assets.Find("rb"), assets.GetCurrentRifle());
            Assert.Same(assets.Find("sb"), assets.GetCurrentScope());
            Assert.Equal(1, Prefs.GetInt(CAssets.PurchaseKeyPrefix + "rb"));
        }
    }

    [Fact]
    public void Xml_values()
    {
        using var test = new GameTestApp();
        var doc = XmlRead.ParseXml("<a k=\"v\"><n>7</n><e></e><v>1 2 3</v></a>")!;
        var a = doc.DocumentElement;
        Assert.Equal(7, XmlRead.ChildInt(a, "n"));
        // An empty element and a missing one both read as 0, and the check on the log below shows
        // that neither counts as an error.
        Assert.Equal(0, XmlRead.ChildInt(a, "e"));
        Assert.Equal(0, XmlRead.ChildInt(a, "missing"));
        Assert.Equal("v", XmlRead.AttributeValue(a, "k"));
        Assert.Null(XmlRead.AttributeValue(a, "none"));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), XmlRead.ParseVector(XmlRead.ChildText(a, "v")));
        // Commas separate as blanks do, and an empty part counts as 0. If it were dropped, the 6
        // would move from Z to Y.
        Assert.Equal(new System.Numerics.Vector3(4, 0, 6), XmlRead.ParseVector("4,,6"));
        Assert.Empty(test.LogLines);
        Assert.Null(XmlRead.ParseXml((string?)null));
    }

    [Theory]
    [InlineData("n")]
    [InlineData("twice")]
    [InlineData("N")]
    [InlineData("x")]
    [InlineData("deep")]
    [InlineData("inner/deep")]
    [InlineData("*")]
    [InlineData("twice[2]")]
    [InlineData("missing")]
    public void A_child_is_found_as_the_path_of_its_name_finds_it(string name)
    {
        // Holds the cases where a simple search by name could go wrong. Both x elements are in a
        // namespace, so the plain name "x" finds neither; "N" differs from "n" by case alone;
        // "deep" is a grandchild and is found only through "inner/deep".
        const string Document = "<a xmlns:p=\"urn:p\"><p:x>spaced</p:x><x xmlns=\"urn:q\">default</x><n>7</n><twice>1</twice><twice>2</twice>"
            + "<inner><deep>3</deep></inner><N>upper</N></a>";
        var doc = XmlRead.ParseXml(Document)!;
        var a = doc.DocumentElement;
        // The framework's own XPath search gives the expected value, so no results are listed by
        // hand. When it finds no node the expected value is null, and ChildText must return null
        // too.
        Assert.Equal(a!.SelectSingleNode(name)?.InnerText, XmlRead.ChildText(a, name));
        // Children is compared for plain names only; paths, wildcards and positions are checked
        // through ChildText alone.
        if (!name.Contains('/') && !name.Contains('*') && !name.Contains('['))
        {
            // Compares the nodes in document order, so "twice" must give both of its elements and
            // "missing" an empty sequence.
            Assert.Equal(a.SelectNodes(name)!.Cast<System.Xml.XmlNode>(), XmlRead.Children(a, name));
        }
    }
}
