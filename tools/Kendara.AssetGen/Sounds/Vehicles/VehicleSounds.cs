using Kendara.AssetGen.Sounds.Synth;

namespace Kendara.AssetGen.Sounds.Vehicles;

/// <summary>
/// The characteristic sound of each picture key ("pic1" … "pic27"), each 2 to 3 seconds, levelled
/// alike and kept soft.
/// </summary>
public static class VehicleSounds
{
    public const double MinSeconds = 2.0, MaxSeconds = 3.0;

    /// <summary>Picture key → renderer, in catalogue order.</summary>
    public static readonly IReadOnlyList<(string PictureKey, Func<float[]> Render)> All =
    [
        ("pic1", Road.Ambulans),
        ("pic2", Horses.Andong),
        ("pic3", Road.Angkot),
        ("pic4", Road.Bajay),
        ("pic5", Air.BalonUdara),
        ("pic6", Road.BecakMotor),
        ("pic7", Road.Becak),
        ("pic8", Road.Bus),
        ("pic9", Horses.Delman),
        ("pic10", Air.Helikopter),
        ("pic11", Water.JetSki),
        ("pic12", Water.KapalLayar),
        ("pic13", Water.KapalPesiar),
        ("pic14", Water.KapalPetiKemas),
        ("pic15", Rail.KeretaApi),
        ("pic16", Rail.KeretaCepat),
        ("pic17", Rail.KeretaGantung),
        ("pic18", Rail.KeretaListrik),
        ("pic19", Road.MobilPickUp),
        ("pic20", Road.Mobil),
        ("pic21", Water.Perahu),
        ("pic22", Air.Pesawat),
        ("pic23", Road.SepedaMotor),
        ("pic24", Road.Sepeda),
        ("pic25", Road.SkuterListrik),
        ("pic26", Road.Truk),
        ("pic27", Road.BusHornTune),
    ];

    /// <summary>Levels a vehicle sound (by loudness, with its peak kept under −3 dBFS) and fades its ends.</summary>
    internal static float[] Finish(float[] s, double loudnessDb = -22)
    {
        Signal.NormalizeLoudness(s, loudnessDb, -3);
        Signal.FadeEdges(s, 0.02, 0.15);
        return s;
    }
}
