namespace Kendara.Engine;

/// <summary>Told when Submit is pressed while the object is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit(BaseEventData eventData);
}
