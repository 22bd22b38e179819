namespace Kendara.Game;

/// <summary>A small flash (the red mistake flash of the games, twinkles of the menus).</summary>
public sealed class Blink : Behaviour
{
    public Animator? BlinkAnim;

    protected override void Start() => gameObject.SetActive(true);

    public void resetBlink() => BlinkAnim?.Play("Idle");
}
