namespace Kendara.Engine;

/// <summary>What every user-interface event carries: the event system and whether a handler used it.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem eventSystem) => currentInputModule = eventSystem;

    public EventSystem currentInputModule { get; }

    /// <summary>The event system's selected object.</summary>
    public GameObject? selectedObject
    {
        get => currentInputModule.currentSelectedGameObject;
        set => currentInputModule.SetSelectedGameObject(value, this);
    }

    public bool used { get; private set; }

    public void Use() => used = true;
    public void Reset() => used = false;
}
