/*
 * Checks assets that are made on demand and kept: a store keyed by number, a shared texture and
 * deferred textures. Counters inside the makers show how often they ran, which is how the tests
 * tell a kept result from a repeated one.
 */
using System.Numerics;

namespace Sniper.Engine.Tests;

public sealed class MadeOnceTests
{
    [Fact]
    public void Each_key_is_made_once_even_when_many_threads_ask_at_the_same_time()
    {
        var calls = 0;
        var store = new MadeOnce<int, Mesh>(k =>
        {
            // Makers for different keys may run on different threads at once, so a plain increment
            // could lose a count.
            Interlocked.Increment(ref calls);
            // The pause keeps a maker busy long enough for other threads to ask for the same key
            // meanwhile.
            Thread.Sleep(5);
            return MeshShapes.CreateBox(new Vector3(k), "Box " + k);
        });
        var got = new Mesh[16];
        // Sixteen requests fall on keys 0 and 1, eight on each, so exactly two makes are allowed.
        Parallel.For(0, got.Length, i => got[i] = store.Get(i % 2));
        Assert.Equal(2, calls);
        Assert.Equal(2, store.Count);
        for (var i = 0; i < got.Length; i++)
        {
            Assert.Same(store.Get(i % 2), got[i]);
        }
        Assert.NotSame(store.Get(0), store.Get(1));
    }

    [Fact]
    public void A_shared_texture_ignores_release_and_keeps_its_pixels()
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        // The listener is static and outlives the test, so the finally block must remove it even
        // when an assertion fails.
        Log.Listener += Listen;
        try
        {
            var shared = new SharedAsset<Texture>(() => new Texture(4, 4, Color.White, "Lens")).Value;
            // Releasing a shared texture only writes a log line, since other holders may still be
            // using it.
            shared.Release();
            Assert.True(shared.IsShared);
            Assert.False(shared.IsReleased);
            Assert.Equal(Color.White, shared.GetPixel(3, 3));
            Assert.Contains(lines, l => l.Contains("\"Lens\" is shared"));

            var own = new Texture(4, 4, Color.White, "Own");
            own.Release();
            Assert.True(own.IsReleased);
            Assert.False(own.HasPixels);
        }
        finally
        {
            Log.Listener -= Listen;
        }
    }

    [Fact]
    public void A_deferred_texture_paints_on_first_use_once_and_keeps_its_version()
    {
        var paints = 0;
        var texture = Texture.Deferred(3, 2, "Icon", () =>
        {
            paints++;
            return new Texture(3, 2, Color.White);
        });
        // A deferred texture reports that it has pixels before it is painted, and asking does not
        // start the painter.
        Assert.True(texture.HasPixels);
        Assert.Equal(0, paints);
        var version = texture.Version;
        Assert.Equal(Color.White, texture.GetPixel(2, 1));
        // 3 * 2 pixels at 4 bytes each make 24.
        Assert.Equal(24, texture.Pixels!.Length);
        texture.SetPixel(0, 0, Color.Black);
        Assert.Equal(1, paints);
        // Neither the late painting nor the SetPixel call raises the version.
        Assert.Equal(version, texture.Version);
        Assert.Equal(Color.Black, texture.GetPixel(0, 0));
    }

    /// <summary>
    /// A 2 by 2 picture fills only the corner of the 3 by 3 texture and leaves (2, 2) clear, while
    /// a 5 by 4 one is cut to fit. In the last row the painter throws, so its sizes go unused.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(5, 4, true)]
    [InlineData(0, 0, false)]
    public void A_deferred_picture_of_another_size_is_clipped_and_a_failing_painter_leaves_it_clear(int width, int height, bool paints)
    {
        var texture = Texture.Deferred(3, 3, "Icon", () => paints ? new Texture(width, height, Color.White) : throw new InvalidOperationException("no paint"));
        Assert.Equal(paints, texture.GetPixel(0, 0) == Color.White);
        Assert.Equal(paints && width >= 3 && height >= 3, texture.GetPixel(2, 2) == Color.White);
        // The buffer keeps the declared size of 3 * 3 * 4 bytes whatever the painter returned.
        Assert.Equal(36, texture.Pixels!.Length);
    }
}
