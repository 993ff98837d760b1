using System.Collections;
using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A press-down shrink for a button over 0.1 s of real time, with its shadows drawn in, a sound and a vibration.</summary>
public sealed class UIButtonAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private const float PressTime = 0.1f;

    /// <summary>The button's element.</summary>
    public RectTransform? rectTrans;

    /// <summary>Taken from each scale component while pressed.</summary>
    public float decreaseScale = 0.05f;

    /// <summary>Sound and vibration on press; false: on release.</summary>
    public bool playReactionOnDown = true;

    /// <summary>Plays the library's button sound.</summary>
    public bool playSound = true;

    /// <summary>Asks for a vibration.</summary>
    public bool playVibrate = true;

    /// <summary>Moves the shadows in while pressing.</summary>
    public bool decreaseShadow = true;

    /// <summary>The shadows' offset when fully pressed (scene).</summary>
    public Vector2 clickedShadowDist;

    /// <summary>The shadows on the element and below it, taken at creation.</summary>
    public Shadow[] shadows = Array.Empty<Shadow>();

    /// <summary>The normal scale, taken at creation.</summary>
    public Vector3 initScale;

    /// <summary>The pressed scale.</summary>
    public Vector3 clickedScale;

    /// <summary>The button, taken at creation.</summary>
    public Button? button;

    /// <summary>The graphic painted while the button stays pressed: the one on the button's object.</summary>
    public Graphic? targetGraphic;

    /// <summary>The button graphic's normal colour.</summary>
    public Color normalColor = Color.White;

    /// <summary>The button graphic's pressed colour.</summary>
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);

    /// <summary>Each shadow's offset at creation.</summary>
    public Vector2[] initShadowDistances = Array.Empty<Vector2>();

    private Routine? scaleRoutine;
    private Routine? stayClickedRoutine;

    /// <summary>Takes the element, the button, the scales and the shadows.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        rectTrans = Transform as RectTransform;
        button = GetComponent<Button>();
        targetGraphic = GetComponent<Graphic>();
        initScale = Transform.LocalScale;
        clickedScale = initScale - new Vector3(decreaseScale);
        shadows = GameObject.GetComponentsInChildren<Shadow>(true).ToArray();
        initShadowDistances = Array.ConvertAll(shadows, static s => s.EffectDistance);
    }

    /// <summary>Reacts (when on press) and starts shrinking.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (playReactionOnDown)
        {
            PlayReaction();
        }
        this.SafeStartCoroutine(ref scaleRoutine, PressRoutine());
    }

    /// <summary>Reacts (when on release) and snaps back at once.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (!playReactionOnDown)
        {
            PlayReaction();
        }
        this.SafeStopCoroutine(ref scaleRoutine);
        Transform.LocalScale = initScale;
        for (var i = 0; i < shadows.Length; i++)
        {
            shadows[i].EffectDistance = initShadowDistances[i];
        }
    }

    /// <summary>Vibrates and plays the button sound, as set.</summary>
    public void PlayReaction()
    {
        if (playVibrate)
        {
            DeviceManager.Vibrate(10);
        }
        if (playSound)
        {
            SoundManager.PlayButtonSound();
        }
    }

    /// <summary>Keeps the button looking pressed until <see cref="ReleaseClicked"/>.</summary>
    public void StayClicked() => this.SafeStartCoroutine(ref stayClickedRoutine, StayRoutine());

    /// <summary>Ends <see cref="StayClicked"/>: normal colour and scale.</summary>
    public void ReleaseClicked()
    {
        Paint(normalColor);
        Transform.LocalScale = initScale;
        this.SafeStopCoroutine(ref stayClickedRoutine);
    }

    private IEnumerator PressRoutine()
    {
        for (var elapsed = 0f; elapsed < PressTime; elapsed += Time.UnscaledDelta)
        {
            var u = Maths.Clamp01(elapsed / PressTime);
            Transform.LocalScale = initScale + (clickedScale - initScale) * u;
            if (decreaseShadow)
            {
                for (var i = 0; i < shadows.Length; i++)
                {
                    shadows[i].EffectDistance = initShadowDistances[i] + (clickedShadowDist - initShadowDistances[i]) * u;
                }
            }
            yield return null;
        }
    }

    private IEnumerator StayRoutine()
    {
        while (true)
        {
            Paint(pressedColor);
            Transform.LocalScale = clickedScale;
            yield return null;
        }
    }

    private void Paint(Color color)
    {
        if (targetGraphic.IsAlive())
        {
            targetGraphic.Color = color;
        }
    }
}
