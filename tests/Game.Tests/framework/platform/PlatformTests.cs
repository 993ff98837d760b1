/*
 * Checks the platform flags, the vibration and sound switches, and reading bundled data files. The
 * switches are stored as negatives in Prefs and read at each use, so a test changes one and sees
 * the effect at once.
 */
using Sniper.Engine;

namespace Sniper.Tests.Framework;

public sealed class PlatformTests
{
    [Fact]
    public void The_desktop_counts_as_desktop_and_not_as_editor()
    {
        Assert.True(PlatformUtil.IsDesktop);
        Assert.False(PlatformUtil.IsEditor);
        Assert.True(PlatformUtil.IsNotEditor);
    }

    [Fact]
    public void Vibration_is_logged_while_the_switch_is_on()
    {
        using var test = new GameTestApp();
        PlatformUtil.VibrateSeconds(0.1f);
        Assert.True(test.Logged("Vibrate 100 ms"));
        // A non-zero value turns vibration off, so the next call must leave no log line.
        Prefs.SetInt(ConfigKeys.NotVibration, 1);
        GameUtil.VibrateMilliseconds(250);
        Assert.False(test.Logged("250"));
    }

    [Fact]
    public void The_settings_switches_read_the_preferences_every_time()
    {
        using var test = new GameTestApp();
        Assert.True(ConfigFlags.IsSoundOn && ConfigFlags.IsBgSoundOn && ConfigFlags.IsVibrationOn);
        // With no stored value a feature is on; any non-zero number, negative ones included,
        // switches it off.
        Prefs.SetInt(ConfigKeys.NotSound, -1);
        Prefs.SetInt(ConfigKeys.NotBgsound, 2);
        Assert.False(ConfigFlags.IsSoundOn);
        Assert.False(ConfigFlags.IsBgSoundOn);
        Assert.True(ConfigFlags.IsVibrationOn);
    }

    [Fact]
    public void A_data_file_read_completes_on_a_later_frame()
    {
        using var test = new GameTestApp();
        var op = DataFiles.ReadAsync(PlatformUtil.ReadOnlyDataPath("Assets.xml"));
        var missing = DataFiles.ReadAsync(PlatformUtil.ReadOnlyDataPath("nothing.xml"));
        // Even a read that fails waits for a frame, then reports through Succeeded and Error
        // instead of throwing.
        Assert.False(op.IsDone);
        test.Frames(1);
        Assert.True(op.IsDone && op.Succeeded);
        Assert.StartsWith("<?xml", op.Text);
        Assert.True(missing.IsDone);
        Assert.False(missing.Succeeded);
        Assert.NotNull(missing.Error);
    }
}
