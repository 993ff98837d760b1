using System.Collections;
using System.Xml;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The weapon catalogue, read once from "Assets.xml" in the data folder on a later frame after creation, and the
/// chosen rifle and scope, saved as the preferences "rifle" and "scope". Queries before the read is done see an empty catalogue.
/// </summary>
public sealed class CAssets : FrameworkBehaviour
{
    /// <summary>Prefix of the purchase flag keys.</summary>
    public const string PurchaseKeyPrefix = "Assets.Purchase.";

    private readonly List<AssetEntry> all = new();
    private readonly List<AssetEntry> rifles = new();
    private readonly List<AssetEntry> specials = new();
    private readonly List<AssetEntry> scopes = new();
    private AssetEntry? currentRifle;
    private AssetEntry? currentScope;
    private Routine? loading;

    /// <summary>The catalogue file, relative to the data folder.</summary>
    public string fileName = "Assets.xml";

    /// <summary>True once the read has finished, whether or not it succeeded.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Parses a catalogue document and adds its entries; bad values are logged and read as defaults.</summary>
    public void ParseCatalogue(string? text, string? source = null)
    {
        source ??= fileName;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        var doc = XmlRead.ParseXml(text, source);
        if (doc is null)
        {
            return;
        }
        foreach (var assets in XmlRead.Children(doc, "Assets"))
        {
            foreach (var node in XmlRead.Children(assets, "asset"))
            {
                var type = XmlRead.AttributeValue(node, "type");
                var category = XmlRead.ChildText(node, "category");
                var entry = new AssetEntry
                {
                    id = XmlRead.ChildText(node, "id"),
                    kind = ParseAssetKind(type),
                    category = ParseWeaponCategory(category),
                    unlock = XmlRead.ChildInt(node, "unlock"),
                    price = XmlRead.ChildInt(node, "price"),
                };
                Check(entry, type, category, source);
                ListOf(entry.kind)?.Add(entry);
                all.Add(entry);
            }
        }
    }

    private void Check(AssetEntry entry, string? type, string? category, string source)
    {
        if (string.IsNullOrEmpty(entry.id))
        {
            Log.Warn($"Weapon catalogue {source}: asset {all.Count} has no \"id\" element and cannot be found");
        }
        else if (Find(entry.id) is not null)
        {
            Log.Warn($"Weapon catalogue {source}: id {Log.Quote(entry.id)} is listed twice; the first one is used");
        }
        if (entry.kind == AssetKind.NOTHING)
        {
            Log.Warn($"Weapon catalogue {source}: asset {Log.Quote(entry.id)} has no known type ({Log.Quote(type)})");
        }
        if (entry.category == WeaponCategory.NOTHING && !string.IsNullOrEmpty(category))
        {
            Log.Warn($"Weapon catalogue {source}: asset {Log.Quote(entry.id)} has an unknown category {Log.Quote(category)}");
        }
    }

    /// <summary>The kind named by the text in any case; unknown names (and "END") give NOTHING.</summary>
    public static AssetKind ParseAssetKind(string? text) => ParseName(text, AssetKind.SCOPE);

    /// <summary>The category named by the text in any case; unknown names (and "END") give NOTHING.</summary>
    public static WeaponCategory ParseWeaponCategory(string? text) => ParseName(text, WeaponCategory.CHARACTER);

    /// <summary>The first entry with exactly this id, or none.</summary>
    public AssetEntry? Find(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }
        foreach (var entry in all)
        {
            if (entry.id == id)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>The number of entries of a kind; other kinds count every entry.</summary>
    public int Count(AssetKind kind) => GetList(kind).Count;

    /// <summary>The number of entries of a category; NOTHING counts every entry.</summary>
    public int Count(WeaponCategory category)
    {
        if (category == WeaponCategory.NOTHING)
        {
            return all.Count;
        }
        var n = 0;
        foreach (var entry in all)
        {
            if (entry.category == category)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>The entry at an index of the kind's list, or none.</summary>
    public AssetEntry? Get(int index, AssetKind kind)
    {
        var list = GetList(kind);
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>The entry at a position among the entries of the category, or none.</summary>
    public AssetEntry? Get(int index, WeaponCategory category)
    {
        if (index < 0)
        {
            return null;
        }
        foreach (var entry in all)
        {
            if (entry.category == category && index-- == 0)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>The entry's position among the entries of its category; 0 for a missing entry or one not in the catalogue.</summary>
    public int GetIndex(AssetEntry? entry)
    {
        if (entry is null)
        {
            return 0;
        }
        var index = 0;
        foreach (var e in all)
        {
            if (ReferenceEquals(e, entry))
            {
                return index;
            }
            if (e.category == entry.category)
            {
                index++;
            }
        }
        return 0;
    }

    /// <summary>The kind's list; other kinds give every entry.</summary>
    public IReadOnlyList<AssetEntry> GetList(AssetKind kind) => ListOf(kind) ?? all;

    /// <summary>The rifles in catalogue order.</summary>
    public IReadOnlyList<AssetEntry> GetRifles() => rifles;

    /// <summary>The special weapons in catalogue order.</summary>
    public IReadOnlyList<AssetEntry> GetSpecials() => specials;

    /// <summary>The scopes in catalogue order.</summary>
    public IReadOnlyList<AssetEntry> GetScopes() => scopes;

    /// <summary>The resource path of the entry's template by kind; none for other kinds or an id that is no safe path part (logged).</summary>
    public string? GetPath(AssetEntry? entry) => PathOf(entry);

    /// <summary>The resource path of an entry's template by kind; none for other kinds or an id that is no safe path part (logged).</summary>
    public static string? PathOf(AssetEntry? entry)
    {
        var folder = entry?.kind switch
        {
            AssetKind.RIFLE => "Weapons/Rifles/",
            AssetKind.SPECIAL => "Weapons/Specials/",
            AssetKind.SCOPE => "Weapons/Scopes/",
            _ => null,
        };
        if (folder is null || entry!.id is null)
        {
            return null;
        }
        var path = folder + entry.id;
        if (entry.id.Contains('/') || !ResourceRegistry.IsSafePath(path))
        {
            Log.Warn($"Weapon id refused as a resource path: {Log.Quote(entry.id)}");
            return null;
        }
        return path;
    }

    /// <summary>The chosen rifle: the one set, else the saved one, else the first rifle (then saved); none without rifles.</summary>
    public AssetEntry? GetCurrentRifle()
    {
        if (currentRifle is null)
        {
            SetRifle(Find(Prefs.GetString("rifle", "")));
        }
        if (currentRifle is null)
        {
            SetRifle(Get(0, AssetKind.RIFLE));
        }
        return currentRifle;
    }

    /// <summary>The chosen scope: the one set, else the saved one, else the first scope (then saved); none without scopes.</summary>
    public AssetEntry? GetCurrentScope()
    {
        if (currentScope is null)
        {
            SetScope(Find(Prefs.GetString("scope", "")));
        }
        if (currentScope is null)
        {
            SetScope(Get(0, AssetKind.SCOPE));
        }
        return currentScope;
    }

    /// <summary>Chooses and saves a rifle; a missing entry changes nothing.</summary>
    public void SetRifle(AssetEntry? entry)
    {
        if (entry is not null)
        {
            Prefs.SetString("rifle", entry.id ?? "");
            currentRifle = entry;
        }
    }

    /// <summary>Chooses and saves a scope; a missing entry changes nothing.</summary>
    public void SetScope(AssetEntry? entry)
    {
        if (entry is not null)
        {
            Prefs.SetString("scope", entry.id ?? "");
            currentScope = entry;
        }
    }

    /// <summary>Saves the entry as bought.</summary>
    public void Purchase(AssetEntry? entry)
    {
        if (entry is not null)
        {
            Prefs.SetInt(PurchaseKeyPrefix + entry.id, 1);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (loading is null && !IsLoaded)
        {
            loading = StartRoutine(Load());
        }
    }

    private IEnumerator Load()
    {
        var op = DataFiles.ReadAsync(PlatformUtil.ReadOnlyDataPath(fileName));
        yield return op;
        if (op.Succeeded)
        {
            ParseCatalogue(op.Text, op.Path);
        }
        else
        {
            Log.Error($"Weapon catalogue {op.Path} not read: {op.Error}");
        }
        IsLoaded = true;
    }

    private List<AssetEntry>? ListOf(AssetKind kind) => kind switch
    {
        AssetKind.RIFLE => rifles,
        AssetKind.SPECIAL => specials,
        AssetKind.SCOPE => scopes,
        _ => null,
    };

    private static T ParseName<T>(string? text, T last) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(text))
        {
            return default;
        }
        foreach (var value in Enum.GetValues<T>())
        {
            if (Convert.ToInt32(value) > Convert.ToInt32(last))
            {
                break;
            }
            if (string.Equals(value.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                return value;
            }
        }
        return default;
    }
}
