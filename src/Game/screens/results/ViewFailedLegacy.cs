using System.Globalization;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The older failed screen: shows the drag-to-move player's score beside the best score ever reached, saves a
/// new best, and holds the game's scaled time still while it is open. Closing it, however it happens, sets the
/// time scale back to 1. It comes from the same screen resource as the failed screen.
/// </summary>
public sealed class ViewFailedLegacy : ViewBehaviour
{
    /// <summary>The screen resource's name.</summary>
    public const string ResourceName = "Failed";

    /// <summary>Preference key of the best score.</summary>
    public const string BestScoreKey = "BestScore";

    private static ViewFailedLegacy? instance;

    /// <summary>The best-score text.</summary>
    public Label? m_best_score;

    /// <summary>The score text.</summary>
    public Label? m_score;

    /// <summary>The live screen, or none.</summary>
    public static ViewFailedLegacy? Get() => instance.IsAlive() ? instance : null;

    /// <summary>True while a legacy failed screen exists.</summary>
    public static bool Is() => Get() is not null;

    /// <summary>Opens the screen now unless one exists.</summary>
    public static void ON()
    {
        if (!Is())
        {
            UiSpawner.Spawn(ResourceName);
        }
    }

    /// <summary>Queues one opening after a delay in game seconds; nothing while a screen exists or an opening is queued.</summary>
    public static void ONAndDelay(float delay)
    {
        if (Is() || Defer.Is(OpenDeferred, null, null))
        {
            return;
        }
        Defer.Post(OpenDeferred, delay, 0);
    }

    /// <summary>Closes the live screen; nothing when none is open.</summary>
    public static void OFF()
    {
        var screen = Get();
        if (screen is not null)
        {
            screen.Release();
        }
    }

    /// <summary>Deferred opener; a static method, so every callback made from it matches every other.</summary>
    public static void OpenDeferred(object? wParam, object? lParam) => ON();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        LatestInstance.Take(ref instance, this);
        base.OnCreate();
    }

    /// <summary>Saves a new best score, fills both texts and stops scaled time.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Without a player there is no score of this play to show; the best still is.
        var player = PlayerController.Get();
        var score = player is not null ? player.Score() : 0;
        if (Prefs.GetInt(BestScoreKey) < score)
        {
            Prefs.SetInt(BestScoreKey, score);
        }
        if (m_best_score.IsAlive())
        {
            m_best_score.Text = " BEST : " + Prefs.GetInt(BestScoreKey).ToString(CultureInfo.InvariantCulture);
        }
        if (m_score.IsAlive())
        {
            m_score.Text = " SCORE : " + score.ToString(CultureInfo.InvariantCulture);
        }
        Time.Scale = 0;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref instance, this);
        Time.Scale = 1;
    }
}
