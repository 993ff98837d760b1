/*
 * Checks that the catalogue and the weapon templates agree in both directions. CAssets loads the
 * catalogue over two frames, then each entry's path must build an object whose name is the entry's
 * id.
 */
using Sniper.Engine;

namespace Sniper.Tests.Framework;

public sealed class ContentTests
{
    [Fact]
    public void The_shipped_catalogue_loads_cleanly_and_every_id_has_a_weapon_template()
    {
        using var test = new GameTestApp(resources: WeaponTemplates.Register);
        var assets = test.CreateRoot(typeof(CMessageQueue), typeof(CAssets)).Assets!;
        test.Frames(2);
        Assert.True(assets.IsLoaded);
        Assert.Empty(test.LogLines);
        Assert.True(assets.GetRifles().Count >= 4);
        Assert.True(assets.GetSpecials().Count >= 2);
        Assert.True(assets.GetScopes().Count >= 2);
        // AssetKind.NOTHING means no filter, so its count must equal the three lists added
        // together.
        Assert.Equal(assets.Count(AssetKind.NOTHING), assets.GetRifles().Count + assets.GetSpecials().Count + assets.GetScopes().Count);

        foreach (var entry in assets.GetList(AssetKind.NOTHING))
        {
            Assert.NotEqual(WeaponCategory.NOTHING, entry.category);
            Assert.Same(entry, assets.Find(entry.id));
            var weapon = GameUtil.CreateObject(assets.GetPath(entry));
            Assert.NotNull(weapon);
            Assert.Equal(entry.id, weapon.GameObject.Name);
            Assert.NotEmpty(weapon.GameObject.GetComponentsInChildren<MeshRenderer>());
            // Inactive children are searched too, so a disabled collider also fails.
            Assert.Empty(weapon.GameObject.GetComponentsInChildren<Collider>(includeInactive: true));
        }
        // Equal counts catch a design that has no catalogue entry, which the loop can't see.
        Assert.Equal(assets.Count(AssetKind.NOTHING), WeaponTemplates.Designs.Count);
        Assert.Equal("r01", assets.GetCurrentRifle()!.id);
        Assert.Equal(0, assets.GetCurrentRifle()!.price);
    }
}
