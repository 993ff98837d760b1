/*
 * Records press, click and drag calls as text, so a test can compare a whole sequence of them with
 * one list.
 */
namespace Sniper.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives as "Name:Event" into a shared list.</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"{Name}:down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add($"{Name}:up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add($"{Name}:click");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add($"{Name}:begin");

    /// <summary>
    /// The 0 format rounds the delta to whole numbers, so a move of (-3, 10) reads "drag -3,10".
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Events.Add($"{Name}:drag {eventData.Delta.X:0},{eventData.Delta.Y:0}");

    public void OnEndDrag(PointerEventData eventData) => Events.Add($"{Name}:end");
}
