namespace Sniper;

/// <summary>The stage's sound controller: adds the rifle's "Shoot" and "Reload" to the shared "Button" and "Coin".</summary>
public sealed class SoundController : SoundControllerBase
{
    /// <summary>The reload sound, or none.</summary>
    public static SoundComponent? Reload;

    /// <summary>The shot sound, or none.</summary>
    public static SoundComponent? Shoot;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Reload = FindSound("Reload");
        Shoot = FindSound("Shoot");
    }
}
