namespace Kendara.Engine;

/// <summary>A named state of a controller: the clip it plays and at what speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        this.name = name;
        motion = clip;
        this.speed = speed;
        nameHash = Animator.StringToHash(name);
    }

    public string name { get; }
    public int nameHash { get; }
    public AnimationClip? motion { get; set; }
    public float speed { get; set; }
    internal readonly List<AnimatorStateTransition> transitions = new();

    /// <summary>Seconds of one pass of the clip (1 for a state without a clip, as empty states last a second).</summary>
    internal float Length => motion is { } c && c.length > 0 ? c.length : 1;
    internal bool Loops => motion?.loop ?? false;
}
