namespace Kendara.Game.Scenes;

/// <summary>How a drag game's pictures are moved: the one its scene uses, or another one for a test scene.</summary>
public enum DragMechanism
{
    /// <summary>One handler for the whole screen, judging a drop by what lies under the pointer.</summary>
    ScreenLevel,
    /// <summary>A handler on each picture with its collider, judging a drop by the distance to its slot.</summary>
    PerPiece,
    /// <summary>Puzzle only: pieces that find their slot by the overlap of trigger colliders.</summary>
    Trigger,
}
