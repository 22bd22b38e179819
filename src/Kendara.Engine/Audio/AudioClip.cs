namespace Kendara.Engine;

/// <summary>A sound asset: its name, its length in seconds and, for speech, the words it says.</summary>
public sealed class AudioClip : Object
{
    public AudioClip(string name, float length, string? file = null, string? words = null)
    {
        this.name = name;
        this.length = length;
        this.file = file;
        this.words = words;
    }

    public float length { get; }
    /// <summary>The file under the assets folder, or null for a clip that has no sound.</summary>
    public string? file { get; }
    /// <summary>The words spoken, shown as a caption while the clip plays; null for other sounds.</summary>
    public string? words { get; }
}
