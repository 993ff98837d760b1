using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>
/// The settings screen: sound, music and vibration toggles and the privacy-policy link. The back key or the right
/// mouse button closes it; however it closes, every toggle is written again and the vibration switch re-applied.
/// </summary>
public sealed class ViewConfig : SingleView<ViewConfig>
{
    /// <summary>The resource name of the screen.</summary>
    public const string ResourceName = "Config";

    /// <summary>The toggles on the screen when it was made.</summary>
    public readonly List<ConfigOption> options = new();

    /// <summary>
    /// Opens the settings screen, or hands back the one already open: two screens at once would each write their
    /// own copy of the toggles when closed.
    /// </summary>
    public static ViewConfig? ON()
    {
        var open = Get();
        if (open is not null)
        {
            return open;
        }
        var screen = UiSpawner.Spawn(ResourceName)?.GetComponent<ViewConfig>();
        if (screen is null)
        {
            Log.Warn("The settings screen could not be opened");
        }
        return screen;
    }

    /// <summary>Writes every toggle's state and re-applies the vibration switch.</summary>
    public void Save()
    {
        // At the screen's destruction its toggles are already gone (children go first); their state is still theirs to write.
        foreach (var option in options)
        {
            option.Store();
        }
        DeviceManager.UseVibrate = ConfigFlags.IsVibrationOn;
    }

    /// <inheritdoc />
    protected override string ScreenName => ResourceName;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        // It takes the back key itself, on the key's release, so the press goes no further while it is up.
        Popups.Open(this, null);
        options.Clear();
        options.AddRange(GameObject.GetComponentsInChildren<ConfigOption>());
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        // A release whose press closed a common box over the screen has done its work.
        if (Input.GetKeyUp(Key.Escape) && !GameManager.CommonUiTookLastBackPress)
        {
            Popups.ClosedByKey();
            Release();
        }
        else if (Input.GetMouseButtonUp(1))
        {
            Release();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Save();
    }
}
