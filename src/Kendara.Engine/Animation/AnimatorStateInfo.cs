namespace Kendara.Engine;

/// <summary>The animator's current state as seen from outside.</summary>
public readonly struct AnimatorStateInfo
{
    readonly string stateName;

    internal AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop)
    {
        stateName = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
        this.loop = loop;
    }

    /// <summary>Passes of the clip so far (1 = the end of the first pass; keeps growing).</summary>
    public float normalizedTime { get; }
    public float length { get; }
    public float speed { get; }
    public float speedMultiplier => 1;
    public bool loop { get; }
    public int shortNameHash => Animator.StringToHash(stateName ?? "");
    public int fullPathHash => Animator.StringToHash("Base Layer." + (stateName ?? ""));
    public int nameHash => shortNameHash;

    public bool IsName(string name) => stateName != null && (name == stateName || name == "Base Layer." + stateName);
    public bool IsTag(string tag) => false;

    public override string ToString() => $"{stateName} at {normalizedTime:0.###}";
}
