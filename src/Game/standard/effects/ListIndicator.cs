using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A row of page dots for a paged list, the current page's dot highlighted.</summary>
public sealed class ListIndicator : Behaviour
{
    /// <summary>The dots are already in the scene as child images (scene).</summary>
    public bool UsePrepared;

    /// <summary>One dot, copied when the dots are made at run time (scene).</summary>
    public Template? IndicatorObject;

    /// <summary>The highlighted dot's colour (scene).</summary>
    public Color selectedColor = Color.White;

    /// <summary>The other dots' colour (scene).</summary>
    public Color deselectedColor = Color.Gray;

    /// <summary>The number of dots.</summary>
    public int listNum;

    /// <summary>The dots, in order.</summary>
    public Image[] indicatorImages = Array.Empty<Image>();

    /// <summary>The highlighted dot.</summary>
    public int selectedIndex;

    /// <summary>Takes the prepared dots.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (UsePrepared)
        {
            indicatorImages = GameObject.GetComponentsInChildren<Image>(true).ToArray();
            listNum = indicatorImages.Length;
        }
    }

    /// <summary>Makes the dots once, as children (nothing when they are prepared or already made).</summary>
    public void Init(int count)
    {
        if (UsePrepared || indicatorImages.Length > 0)
        {
            return;
        }
        listNum = count;
        var made = new List<Image>(count);
        for (var i = 0; i < count; i++)
        {
            var dot = EngineObject.Instantiate(IndicatorObject, Transform);
            if (dot is null)
            {
                Log.Warn("ListIndicator: no dot template");
                break;
            }
            dot.SetActive(true);
            if (dot.GetComponentInChildren<Image>(true) is { } image)
            {
                made.Add(image);
            }
        }
        indicatorImages = made.ToArray();
    }

    /// <summary>Highlights one dot; an index outside the row is ignored with a log line.</summary>
    public void Show(int index)
    {
        if ((uint)index >= (uint)indicatorImages.Length)
        {
            Log.Warn($"ListIndicator: no dot {index}");
            return;
        }
        selectedIndex = index;
        foreach (var image in indicatorImages)
        {
            image.Color = deselectedColor;
        }
        indicatorImages[index].Color = selectedColor;
    }

    /// <summary>Moves the highlight one dot right or left, staying on the end dot at either end.</summary>
    public void Move(bool right)
    {
        selectedIndex += right ? 1 : -1;
        if (selectedIndex != listNum && selectedIndex != -1)
        {
            Show(selectedIndex);
        }
        else
        {
            selectedIndex = right ? listNum - 1 : 0;
        }
    }
}
