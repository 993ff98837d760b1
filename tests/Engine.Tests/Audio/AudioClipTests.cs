/*
 * Checks that a deferred clip gets its length from sample count and rate alone, 4410 / 22050 = 0.2
 * s, and calls its maker only when Samples is first read.
 */
namespace Sniper.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deferred_clip_knows_its_length_unmade_and_is_made_once_on_first_read_a_failing_maker_leaving_silence(bool fills)
    {
        var makes = 0;
        var clip = AudioClip.Deferred("Tone", 4410, 22050, samples =>
        {
            makes++;
            samples[0] = 0.25f;
            if (!fills)
            {
                throw new InvalidOperationException("no sound");
            }
        });
        Assert.Equal(0.2f, clip.Length, 5);
        Assert.Equal(0, makes);
        Assert.Equal(4410, clip.Samples.Length);
        // The failing maker has already written 0.25, yet the sample reads 0; the count below
        // shows that it is not tried again.
        Assert.Equal(fills ? 0.25f : 0, clip.Samples[0]);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, makes);
    }
}
