/*
 * Pins the default values and text forms of the weapon, difficulty and bullet balance records, and
 * the rule for which SystemBehaviour counts as the instance. The records are read directly after
 * creation, while the instance test runs a frame after each Destroy before it asks again. Changing
 * a default or a format in the game code means changing the expected value here.
 */
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

public sealed class RecordsTests
{
    [Fact]
    public void A_fresh_weapon_carries_the_documented_defaults()
    {
        using var test = new GameTestApp();
        var weapon = new GameObject("Rifle").AddComponent<BulletStaticBehaviour>().bulletstatic;
        Assert.Equal(0.15f, weapon.fFireDelay);
        Assert.Equal(1f, weapon.fDamage);
        Assert.Equal(1f, weapon.fDamageActionWeight);
        Assert.True(weapon.isAutomatic);
        Assert.Equal(100, weapon.nPrice);
        Assert.True(weapon.allowUpgradeBonus);
        Assert.Equal(0, weapon.automaticFires + weapon.nOrder);
        Assert.Equal(0f, weapon.automaticDelay);
        Assert.False(weapon.HitAndKnockdown || weapon.isSniper);
        Assert.Null(weapon.model);
        Assert.Null(weapon.fire_audioclip);
        // A weapon takes its text from its model, so without one the text is empty.
        Assert.Equal("", weapon.ToString());
    }

    [Fact]
    public void Text_forms_read_as_documented()
    {
        using var test = new GameTestApp();
        Assert.Equal("Level: 0, Speed: 1, Difficulty: (0.00, 0.00)", new tagDifficulty().ToString());
        // The note count is not part of the text form, so it is checked on its own.
        Assert.Equal(3, new tagDifficulty().nNoteCount);
        // The text is the weapon's part followed by the count and rate in brackets; with no weapon
        // set, only the leading space remains before the defaults 0 and 1.
        Assert.Equal(" (0, 1)", new tagBulletBallance().ToString());
        var entry = new tagBulletBallance { nCount = 2, fRate = 0.5f };
        Assert.Null(entry.GetBulletStatic());
        entry.bulletstaticbehaviour = new GameObject("Rifle").AddComponent<BulletStaticBehaviour>();
        Assert.Same(entry.bulletstaticbehaviour.bulletstatic, entry.GetBulletStatic());
        Assert.StartsWith("Rifle", entry.ToString());
        Assert.EndsWith(" (2, 0.5)", entry.ToString());
        var model = new GameObject("Model");
        entry.bulletstaticbehaviour.bulletstatic.model = model;
        Assert.Equal(model.ToString(), entry.GetBulletStatic()!.ToString());
    }

    [Fact]
    public void The_tuning_component_created_last_is_the_instance()
    {
        using var test = new GameTestApp();
        var first = new GameObject("A").AddComponent<SystemBehaviour>();
        var second = new GameObject("B").AddComponent<SystemBehaviour>();
        Assert.Same(second, SystemBehaviour.Get());
        Assert.Equal(1f, second.ScorePerDamage);
        Assert.Equal(500f, second.fFailedFastRewind);
        // Destroying the older component must not clear the instance, which belongs to the newer
        // one.
        EngineObject.Destroy(first.GameObject);
        test.Frames(1);
        Assert.Same(second, SystemBehaviour.Get());
        EngineObject.Destroy(second.GameObject);
        test.Frames(1);
        Assert.Null(SystemBehaviour.Get());
    }
}
