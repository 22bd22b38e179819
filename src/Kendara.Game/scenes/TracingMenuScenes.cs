/*
 * Lays out the two tracing menus with one shared Build, which takes the tile texts, a title and a
 * flag for letters. The flag picks the component behind the back button and the grid's columns,
 * tile size and spacing. BuildLetters passes A to Z and BuildNumbers 0 to 9, and each text also
 * names its tile, as in "Shape A".
 */
namespace Kendara.Game.Scenes;

/// <summary>
/// "PilihHurufBesar" (letters) and "PilihHurufKecil" (numbers): the tracing menus with their
/// back button and the list of shapes as tiles.
/// </summary>
public static class TracingMenuScenes
{
    public const string Letters = SceneNames.PilihHurufBesar;
    public const string Numbers = SceneNames.PilihHurufKecil;

    [Scene(Letters)]
    public static void BuildLetters(Scene scene) => Build(Enumerable.Range('A', 26).Select(c => ((char)c).ToString()).ToArray(), "Pilih Huruf", true);

    [Scene(Numbers)]
    public static void BuildNumbers(Scene scene) => Build(Enumerable.Range(0, 10).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray(), "Pilih Angka", false);

    static void Build(string[] shapes, string title, bool letters)
    {
        Ui.MainCamera(Color.Rgb(250, 230, 180));
        Scenery.Background("bg_album");
        var canvas = Ui.Canvas();
        Action back;
        if (letters) back = canvas.gameObject.AddComponent<PilihHurufMenu>().BackPress;
        else back = canvas.gameObject.AddComponent<PilihAngkaMenu>().BackPress;
        Ui.Icon(canvas, "Back", "btn_back", new Vector2(40, -25), back, Pin.TopLeft, 140);
        Ui.Title(canvas, "Title", title, 76, new Vector2(0, -35), new Vector2(1000, 110), Pin.Top);

        var columns = letters ? 7 : 5;
        var tile = letters ? 150f : 200f;
        var gap = letters ? 175f : 250f;
        // Rounds up, so 26 letters in 7 columns make 4 rows. A short last row is centred by its
        // own count: Z is column 4 of 5 in row 3, which puts it at x = 350 and y = -302.5.
        var rows = (shapes.Length + columns - 1) / columns;
        for (var i = 0; i < shapes.Length; i++)
        {
            var col = i % columns;
            var row = i / columns;
            var inRow = Math.Min(columns, shapes.Length - row * columns);
            var pos = new Vector2((col - (inRow - 1) / 2f) * gap, ((rows - 1) / 2f - row) * gap - 40);
            var img = Ui.Image(canvas, "Shape " + shapes[i], "album_tile", pos, new Vector2(tile, tile));
            Ui.Label(img.transform, "Text", shapes[i], tile * 0.6f, Vector2.zero, new Vector2(tile, tile));
        }
    }
}
