using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// A canvas's list of library screens: one copy of each template, made at creation and stretched over the canvas,
/// registered under its screen component's class name; the back key goes to the topmost screen showing.
/// </summary>
public class BaseUI : Behaviour
{
    /// <summary>The screens to make, in order (scene).</summary>
    public Template[] screenTemplates = Array.Empty<Template>();

    /// <summary>The made screens, in template order (none where a template carries no screen).</summary>
    public BaseScreen?[] screens = Array.Empty<BaseScreen?>();

    /// <summary>The registry by class name; a later screen of a class replaces an earlier one.</summary>
    public Dictionary<string, BaseScreen> screenList = new();

    /// <summary>The canvas on the same object.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>Makes, names and registers every screen, then activates them all so that each sets itself up.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        Canvas = GetComponent<Canvas>();
        screens = new BaseScreen?[screenTemplates.Length];
        screenList = new Dictionary<string, BaseScreen>();
        for (var i = 0; i < screenTemplates.Length; i++)
        {
            var made = InstantiateScreen(screenTemplates[i]);
            var screen = made?.GetComponent<BaseScreen>();
            if (made is null || screen is null)
            {
                Log.Error($"BaseUI: template \"{screenTemplates[i].Path}\" carries no screen");
                continue;
            }
            screens[i] = screen;
            made.Name = made.Name.Replace("(Clone)", "", StringComparison.Ordinal);
            screenList[screen.GetType().Name] = screen;
        }
        SetScreensActive(true);
    }

    /// <summary>Makes a copy of the template as the last child, stretched over this object.</summary>
    public GameObject? InstantiateScreen(Template template)
    {
        var made = EngineObject.Instantiate(template, Transform);
        (made?.Transform as RectTransform)?.SetFullScreen();
        return made;
    }

    /// <summary>Sets every made screen's object active or inactive.</summary>
    public void SetScreensActive(bool value)
    {
        foreach (var screen in screens)
        {
            if (screen.IsAlive())
            {
                screen.GameObject.SetActive(value);
            }
        }
    }

    /// <summary>Lets every screen set itself up, in order, and hides it.</summary>
    public void Init()
    {
        foreach (var screen in screens)
        {
            if (screen.IsAlive())
            {
                screen.Init();
                screen.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Hands the back key to the last screen whose object is active in the hierarchy; nothing when none shows.</summary>
    public virtual void OnClickBackButton()
    {
        for (var i = screens.Length - 1; i >= 0; i--)
        {
            var screen = screens[i];
            if (screen.IsAlive() && screen.GameObject.ActiveInHierarchy)
            {
                screen.OnClickBackButton();
                return;
            }
        }
    }

    /// <summary>The registered screen of class T; none (with a log line) when no screen of that class is registered.</summary>
    public T? GetScreen<T>() where T : BaseScreen
    {
        if (screenList.TryGetValue(typeof(T).Name, out var screen) && screen is T typed)
        {
            return typed;
        }
        Log.Error($"BaseUI: no screen {typeof(T).Name} is registered");
        return null;
    }

    /// <summary>Shows the registered screen of class T through its own <see cref="BaseScreen.Show"/>.</summary>
    public void ShowScreen<T>() where T : BaseScreen => GetScreen<T>()?.Show();
}
