namespace Kendara.Engine;

/// <summary>Told when the pointer dragging the object goes up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
