using Sniper.Engine;

namespace Sniper;

/// <summary>Opening and closing of the result screens, each found by its component.</summary>
internal static class ResultScreens
{
    /// <summary>True while a screen of this kind is open.</summary>
    public static bool IsOpen<T>() where T : Component => GameObject.FindFirst<T>().IsAlive();

    /// <summary>True while a screen of this kind is open or its opening is queued.</summary>
    public static bool IsBusy<T>(MessageHandler opener) where T : Component => IsOpen<T>() || Defer.Is(opener, null, null);

    /// <summary>After a delay, queues the opener once; without one, spawns the screen unless blocked.</summary>
    public static void Open(float delay, MessageHandler opener, string path, bool blocked)
    {
        if (delay > 0)
        {
            if (!Defer.Is(opener, null, null))
            {
                Defer.Post(opener, delay, 0);
            }
            return;
        }
        if (!blocked)
        {
            UiSpawner.Spawn(path);
        }
    }

    /// <summary>Closes the open screen of this kind.</summary>
    public static void Close<T>() where T : Component
    {
        var screen = GameObject.FindFirst<T>();
        if (screen.IsAlive())
        {
            EngineObject.Destroy(screen.GameObject);
        }
    }
}
