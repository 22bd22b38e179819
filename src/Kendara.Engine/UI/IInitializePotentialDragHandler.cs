namespace Kendara.Engine;

/// <summary>Told on pointer down when the object could be dragged.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
