namespace Kendara.Game;

/// <summary>
/// Runs the actions bound in the scene when the back key goes down (or an on-screen back button
/// is pressed); a box open over the screen takes the key first and closes.
/// </summary>
public class EscapeEvent : Behaviour
{
    public List<Action> escapeEvent = new();

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        if (Root.instance is { } root && root && root.BackClosesBox()) return;
        OnEscapeClick();
    }

    public void OnEscapeClick()
    {
        foreach (var a in escapeEvent.ToArray()) a();
    }
}
