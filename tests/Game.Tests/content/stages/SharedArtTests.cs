/*
 * Loads a sniper stage, swaps it for the painted patio and back, and checks that the lens picture
 * and the scenery meshes are the same objects with the same content. Look takes a snapshot of what
 * the loaded stage shows, and Swap replaces the loaded stage with another. The snapshots before
 * and after are then compared by reference, by pixel hash and by mesh version.
 */
using System.Security.Cryptography;
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

/// <summary>Pictures and meshes every stage shares survive the unload of the stage that made them.</summary>
public sealed class SharedArtTests
{
    /// <summary>
    /// Holds both identity and content: the references show whether something was made anew, while
    /// the hash and the version numbers show whether it was altered in place.
    /// </summary>
    private sealed record Seen(Texture Lens, string LensHash, Dictionary<Mesh, int> Meshes);

    [Fact]
    public void A_stage_loaded_again_after_its_unload_and_another_stage_shows_the_same_unchanged_lens_and_scenery()
    {
        var stages = new[] { SniperStageScenes.All().First(), PaintedStage.Scene };
        using var test = new GameTestApp(stages, resources: SoundClips.Register);
        test.Frames(2);
        var first = Look();
        Assert.True(first.Lens.IsShared);
        Assert.Contains(first.Meshes.Keys, m => m.Name == "Building");

        Swap(test, to: 1);
        var floor = GameObject.FindFirst<PaintableTexture>()!.StartTexture;
        Assert.True(floor.IsShared);
        Swap(test, to: 0);
        var again = Look();

        Assert.Same(first.Lens, again.Lens);
        Assert.False(again.Lens.IsReleased);
        Assert.Equal(first.LensHash, again.LensHash);
        // Equal counts together with the lookup of every earlier mesh prove that the two sets
        // match, with none added.
        Assert.Equal(first.Meshes.Count, again.Meshes.Count);
        foreach (var (mesh, version) in first.Meshes)
        {
            Assert.True(again.Meshes.TryGetValue(mesh, out var now), $"{mesh} was made again");
            Assert.Equal(version, now);
        }
    }

    private static void Swap(GameTestApp test, int to)
    {
        // The old scene is noted while it is still at position 0, and is unloaded only after the
        // new one is in. The new scene then moves down to position 0, as the last check confirms.
        var leaving = SceneManager.GetSceneAt(0);
        SceneManager.LoadAdditiveAsync(to);
        test.Frames(2);
        SceneManager.UnloadAsync(leaving);
        test.Frames(3);
        Assert.Equal(1, SceneManager.LoadedCount);
        Assert.Equal(to, SceneManager.GetSceneAt(0).BuildIndex);
    }

    private static Seen Look()
    {
        var lens = GameObject.FindAll<RawImage>(includeInactive: true).Single(r => r.GameObject.Name == "Lens").Texture!;
        Assert.Equal("ScopeLens", lens.Name);
        var meshes = new Dictionary<Mesh, int>();
        foreach (var renderer in GameObject.FindAll<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is { } mesh)
            {
                // Several renderers can show one mesh; assigning by key simply stores its version
                // again, where Add would throw.
                meshes[mesh] = mesh.Version;
            }
        }
        return new Seen(lens, Convert.ToHexString(SHA256.HashData(lens.Pixels!)), meshes);
    }
}
