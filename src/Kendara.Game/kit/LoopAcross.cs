namespace Kendara.Game.Scenes;

/// <summary>Moves a decoration to the right and brings it back at the left edge when it leaves the screen.</summary>
public sealed class LoopAcross : Behaviour
{
    public float speed = 1;
    public float edge = 11.5f;

    protected override void Update()
    {
        var p = transform.position;
        p.x += speed * Time.deltaTime;
        if (p.x > edge) p.x = -edge;
        transform.position = p;
    }
}
