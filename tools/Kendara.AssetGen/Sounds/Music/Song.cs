namespace Kendara.AssetGen.Sounds.Music;

/// <summary>
/// The background tune as note data: 32 bars of 4/4 at 128 beats a minute, exactly 60 seconds,
/// in C major. Each bar gives its chord (bass, off-beat chords) and its melody. A melody note is
/// a name with octave and an optional length in beats ("E5", "C5:0.5", "G4:2"); "-" is a rest.
/// The last bar sits on G so the loop falls naturally back to the C of bar 1.
/// </summary>
public static class Song
{
    public const double BeatsPerMinute = 128;
    public const int BeatsPerBar = 4;

    public static readonly (string Chord, string Melody)[] Bars =
    [
        // A: the tune.
        ("C",  "C5:0.5 E5:0.5 G5 G5:0.5 A5:0.5 G5"),
        ("G",  "F5:0.5 E5:0.5 D5 B4 G4"),
        ("Am", "A4:0.5 C5:0.5 E5 E5:0.5 F5:0.5 E5"),
        ("F",  "D5 C5 A4:2"),
        ("C",  "C5:0.5 E5:0.5 G5 C6 B5:0.5 A5:0.5"),
        ("F",  "A5 F5 C5:0.5 D5:0.5 F5"),
        ("G",  "G5:0.5 F5:0.5 E5 D5 B4"),
        ("C",  "C5:3 -"),
        // B: climbing answers.
        ("F",  "A4 C5 F5 A5"),
        ("C",  "G5:1.5 E5:0.5 C5:2"),
        ("G",  "B4 D5 G5 B5"),
        ("C",  "C6:1.5 G5:0.5 E5:2"),
        ("F",  "F5:0.5 G5:0.5 A5 G5:0.5 F5:0.5 E5"),
        ("C",  "E5:0.5 F5:0.5 G5 E5 C5"),
        ("Dm", "D5 F5 A5 F5"),
        ("G",  "G5:2 B4:0.5 D5:0.5 G5"),
        // A again, with a new ending.
        ("C",  "C5:0.5 E5:0.5 G5 G5:0.5 A5:0.5 G5"),
        ("G",  "F5:0.5 E5:0.5 D5 B4 G4"),
        ("Am", "A4:0.5 C5:0.5 E5 E5:0.5 F5:0.5 E5"),
        ("F",  "D5 C5 A4:2"),
        ("C",  "C5:0.5 E5:0.5 G5 C6 B5:0.5 A5:0.5"),
        ("F",  "A5 F5 C5:0.5 D5:0.5 F5"),
        ("G",  "G5:0.5 F5:0.5 E5 D5 B4"),
        ("C",  "C5:2 G4 C5"),
        // C: a gentler turn that leads home.
        ("Am", "E5:0.5 E5:0.5 A5 G5 E5"),
        ("F",  "F5:0.5 E5:0.5 D5 C5 A4"),
        ("C",  "G4 C5 E5 G5"),
        ("G",  "G5:0.5 A5:0.5 G5 D5:2"),
        ("Am", "A5:0.5 G5:0.5 E5 C5 E5"),
        ("F",  "F5 A5 C6 A5"),
        ("G",  "G5 F5 D5 B4"),
        ("G",  "D5:2 G4 -"),
    ];
}
