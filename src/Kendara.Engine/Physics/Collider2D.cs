namespace Kendara.Engine;

/// <summary>Base of the 2D colliders: a shape on an object that point queries and triggers can hit.</summary>
public abstract class Collider2D : Component
{
    public bool enabled { get; set; } = true;
    public bool isTrigger { get; set; }
    public Vector2 offset { get; set; }
}
