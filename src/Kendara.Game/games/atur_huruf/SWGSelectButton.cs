namespace ScrambledWordGame;

/// <summary>Keyboard and gamepad aid: selects a control when its object opens, and can give the old selection back.</summary>
public sealed class SWGSelectButton : Behaviour
{
    public GameObject? selectedButton;
    GameObject? previousButton;
    /// <summary>Keep a control selected at all times.</summary>
    public bool forceSelect;

    protected override void OnEnable()
    {
        var events = EventSystem.current;
        previousButton = events.currentSelectedGameObject;
        if (selectedButton != null) events.SetSelectedGameObject(selectedButton);
    }

    protected override void Update()
    {
        if (forceSelect && EventSystem.current.currentSelectedGameObject == null) EventSystem.current.SetSelectedGameObject(selectedButton);
    }

    /// <summary>Selects again what was selected before this object opened.</summary>
    public void RevertSelection() => EventSystem.current.SetSelectedGameObject(previousButton);
}
