using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A full-screen panel of the studio library: shown and hidden by switching its object, with a callback after each.</summary>
public abstract class BaseScreen : Behaviour
{
    /// <summary>Runs after the screen has been shown.</summary>
    public Action? ShowAction;

    /// <summary>Runs after the screen has been hidden.</summary>
    public Action? HideAction;

    /// <summary>Lets the screen set itself up once, after its list has made it.</summary>
    public abstract void Init();

    /// <summary>Activates the screen's object, then runs <see cref="ShowAction"/>.</summary>
    public virtual void Show()
    {
        GameObject.SetActive(true);
        ShowAction?.Invoke();
    }

    /// <summary>Deactivates the screen's object, then runs <see cref="HideAction"/>.</summary>
    public virtual void Hide()
    {
        GameObject.SetActive(false);
        HideAction?.Invoke();
    }

    /// <summary>Handles the back key while this screen is the topmost one showing.</summary>
    public abstract void OnClickBackButton();
}
