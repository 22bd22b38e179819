/*
 * Fills a scene in one pass with a camera, a jittered grid of sprites and a canvas of texts, using
 * a fixed random seed so that repeated runs lay out the same load.
 */
namespace Kendara.Desktop.Bench;

/// <summary>A heavy frame for the renderer: 1,000 vehicle sprites and 200 texts at 1920×1080.</summary>
public static class StressScene
{
    public const string Name = "Stress";
    public const int Sprites = 1000;
    public const int Texts = 200;
    public const int TextSize = 28;

    public static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 5;
        cam.backgroundColor = Color.Rgb(198, 226, 244);

        // Each sprite draws three values in a fixed order (x, y, rotation), so adding or
        // reordering a draw changes the layout and the comparison with earlier measurements.
        var rng = new RandomSource(11);
        for (var i = 0; i < Sprites; i++)
        {
            var go = new GameObject("Sprite " + i);
            // 40 columns make 25 rows of the 1,000 sprites: sprite 41 gets column 1, row 1.
            var col = i % 40;
            var row = i / 40;
            go.transform.position = new Vector3(-8.6f + col * 0.44f + rng.Value() * 0.1f, -4.6f + row * 0.38f + rng.Value() * 0.1f, 0);
            go.transform.localScale = new Vector3(0.18f, 0.18f, 1);
            go.transform.rotation = Quaternion.Euler(0, 0, rng.Value() * 40 - 20);
            var sr = go.AddComponent<SpriteRenderer>();
            // Cycles through pic1 to pic26, so sprite 26 is back at pic1.
            sr.sprite = Resources.LoadSprite("pic" + (1 + i % 26));
            sr.flipX = i % 3 == 0;
        }

        var canvasGo = new GameObject("Canvas", typeof(RectTransform));
        canvasGo.AddComponent<Canvas>().sortingOrder = 10;
        canvasGo.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1920, 1080);
        for (var i = 0; i < Texts; i++)
        {
            var go = new GameObject("Text " + i, typeof(RectTransform));
            var rt = (RectTransform)go.transform;
            rt.SetParent(canvasGo.transform, false);
            rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.zero;
            rt.sizeDelta = new Vector2(180, 40);
            // Ten columns by 20 rows, measured from the bottom-left corner: the last text starts
            // at (1730, 999) and ends at (1910, 1039), just inside 1920×1080.
            rt.anchoredPosition = new Vector2(20 + i % 10 * 190, 30 + i / 10 * 51);
            var t = go.AddComponent<Text>();
            t.text = "Kendaraan " + (i + 1);
            t.fontSize = TextSize;
            t.color = Color.Rgb(46, 52, 64);
            t.alignment = TextAnchor.MiddleLeft;
            t.raycastTarget = false;
        }
    }
}
