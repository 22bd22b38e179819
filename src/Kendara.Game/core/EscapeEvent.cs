namespace Kendara.Game;

/// <summary>Runs the actions bound in the scene when the back key goes down (or an on-screen back button is pressed).</summary>
public class EscapeEvent : Behaviour
{
    public List<Action> escapeEvent = new();

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) OnEscapeClick();
    }

    public void OnEscapeClick()
    {
        foreach (var a in escapeEvent.ToArray()) a();
    }
}
