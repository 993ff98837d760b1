using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The popups that are up, each put here by its own creation step with what the back key does to it and whether it
/// is an offer that stands before play (the start-up rewards), which the scripted player claims before its first
/// tap. The back key, the menu and the scripted player ask here instead of knowing every popup. A popup counts as
/// open while it lives and its object is active in the hierarchy; a destroyed one drops out by itself.
/// </summary>
public static class Popups
{
    private readonly record struct Entry(ViewBehaviour Popup, Action? OnBackKey, bool BeforePlay);

    private static readonly List<Entry> entries = new();
    private static int keyCloseFrame = -1;

    /// <summary>
    /// Puts a popup up: <paramref name="onBackKey"/> closes it as its own close button would, or is none for a popup
    /// that takes the back key itself (and then keeps the press from going further); <paramref name="beforePlay"/>
    /// marks an offer that stands between the player and the stage. Adding one already here changes nothing.
    /// </summary>
    public static void Open(ViewBehaviour popup, Action? onBackKey, bool beforePlay = false)
    {
        entries.RemoveAll(static e => !e.Popup.IsAlive());
        foreach (var entry in entries)
        {
            if (ReferenceEquals(entry.Popup, popup))
            {
                return;
            }
        }
        entries.Add(new Entry(popup, onBackKey, beforePlay));
    }

    /// <summary>True while any popup is open.</summary>
    public static bool AnyOpen()
    {
        foreach (var entry in entries)
        {
            if (IsOpen(entry))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True while an offer that stands before play lives, shown or not.</summary>
    public static bool AnyBeforePlay()
    {
        foreach (var entry in entries)
        {
            if (entry.BeforePlay && entry.Popup.IsAlive())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// True while an open popup takes the back key itself, or in the frame one closed on it: the press then goes no
    /// further.
    /// </summary>
    public static bool KeyTakenByPopup()
    {
        if (keyCloseFrame == Time.FrameCount)
        {
            return true;
        }
        foreach (var entry in entries)
        {
            if (entry.OnBackKey is null && IsOpen(entry))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Notes that a popup that takes the back key itself closed on it this frame.</summary>
    public static void ClosedByKey() => keyCloseFrame = Time.FrameCount;

    /// <summary>Closes the open popup drawn over the others as the back key does; false when none is open.</summary>
    public static bool CloseTopmost()
    {
        Entry? top = null;
        foreach (var entry in entries)
        {
            if (entry.OnBackKey is not null && IsOpen(entry)
                && (top is not { } shown || entry.Popup.Transform.SiblingIndex > shown.Popup.Transform.SiblingIndex))
            {
                top = entry;
            }
        }
        if (top is not { OnBackKey: { } close })
        {
            return false;
        }
        close();
        return true;
    }

    private static bool IsOpen(Entry entry) => entry.Popup.IsAlive() && entry.Popup.GameObject.ActiveInHierarchy;
}
