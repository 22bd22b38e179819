namespace Kendara.Engine;

/// <summary>Told when the pointer goes down and up on the object without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
