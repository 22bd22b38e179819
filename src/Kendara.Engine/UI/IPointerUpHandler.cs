namespace Kendara.Engine;

/// <summary>Told when the pointer that went down on the object goes up, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
