/*
 * Pairs each vehicle name with its drawing method and numbers the pairs by position. The table is
 * built once, when the class is initialised, and building it only stores delegates, so nothing is
 * drawn until a caller invokes Draw.
 */
using Kendara.AssetGen.Pictures.Core;

namespace Kendara.AssetGen.Pictures.Vehicles;

/// <summary>A catalogue vehicle: its picture key ("pic" + index + 1), its name and its drawing.</summary>
public sealed record Vehicle(string Key, string Name, Action<Ink> Draw);

/// <summary>The 26 vehicles in catalogue order (the order is fixed: keys and sounds depend on it).</summary>
public static class VehicleCatalog
{
    /// <summary>
    /// Add new rows at the end: one inserted before PERAHU would turn its key from pic21 into pic22
    /// and shift those after it. Sorting by name would also renumber, since BECAK MOTOR stands
    /// before BECAK.
    /// </summary>
    public static IReadOnlyList<Vehicle> All { get; } = Build(
        ("AMBULANS", Ambulans.Draw),
        ("ANDONG", Andong.Draw),
        ("ANGKOT", Angkot.Draw),
        ("BAJAY", Bajay.Draw),
        ("BALON UDARA", BalonUdara.Draw),
        ("BECAK MOTOR", BecakMotor.Draw),
        ("BECAK", Becak.Draw),
        ("BUS", Bus.Draw),
        ("DELMAN", Delman.Draw),
        ("HELIKOPTER", Helikopter.Draw),
        ("JET SKI", JetSki.Draw),
        ("KAPAL LAYAR", KapalLayar.Draw),
        ("KAPAL PESIAR", KapalPesiar.Draw),
        ("KAPAL PETI KEMAS", KapalPetiKemas.Draw),
        ("KERETA API", KeretaApi.Draw),
        ("KERETA CEPAT", KeretaCepat.Draw),
        ("KERETA GANTUNG", KeretaGantung.Draw),
        ("KERETA LISTRIK", KeretaListrik.Draw),
        ("MOBIL PICK UP", MobilPickUp.Draw),
        ("MOBIL", Mobil.Draw),
        ("PERAHU", Perahu.Draw),
        ("PESAWAT", Pesawat.Draw),
        ("SEPEDA MOTOR", SepedaMotor.Draw),
        ("SEPEDA", Sepeda.Draw),
        ("SKUTER LISTRIK", SkuterListrik.Draw),
        ("TRUK", Truk.Draw));

    /// <summary>
    /// The index i starts at zero, so the first row gets pic1 and the last pic26.
    /// </summary>
    static List<Vehicle> Build(params (string Name, Action<Ink> Draw)[] rows)
        => rows.Select((r, i) => new Vehicle($"pic{i + 1}", r.Name, r.Draw)).ToList();
}
