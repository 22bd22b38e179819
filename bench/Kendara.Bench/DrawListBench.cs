/*
 * Run registers Build as the scene's factory, loads it into a fresh runtime, ticks one frame and
 * only then measures, so building the scene stays out of the figures. Build makes the camera,
 * sprites and canvas tree, with Element creating the panels, cells and labels. Both measurements
 * share that one runtime, and no tick runs between them.
 */
namespace Kendara.Bench;

/// <summary>
/// Building the frame's draw list for a user-interface scene of 500 widgets: ten grid panels of
/// fifty cells (images, some filled, with labels on buttons), a masked scroll strip and a few
/// sprites; layout is applied as part of each build. A pointer raycast over the same scene is
/// measured too, as the event system does it every frame.
/// </summary>
public static class DrawListBench
{
    const int Panels = 10;
    const int CellsPerPanel = 50;

    public static void Run()
    {
        var catalog = new SceneCatalog();
        catalog.Register("Bench", _ => Build());
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, LogToConsole = false }, catalog);
        runtime.LoadSceneNow("Bench");
        runtime.Tick();
        var render = runtime.GetSystem<RenderSystem>()!;
        var count = render.Build().Count;
        // One command per cell is the floor: 10 * 50 = 500. Labels and clouds can add to it, so
        // this tests a minimum, not an exact count.
        if (count < Panels * CellsPerPanel) throw new InvalidOperationException($"the bench scene drew only {count} commands");
        Harness.Measure($"Draw list, {Panels * CellsPerPanel} widgets ({count} commands)", () => render.Build(), warmup: 200, iterations: 2000);

        var es = EventSystem.current;
        // The event and the hit list are made once and reused, so creating them is not counted in
        // the bytes per call.
        var data = new PointerEventData(es) { position = new Vector2(960, 540) };
        var hits = new List<RaycastResult>();
        Harness.Measure($"Raycast, {Panels * CellsPerPanel} widgets", () => es.RaycastAll(data, hits), warmup: 200, iterations: 2000);
        if (runtime.Errors.Count > 0) throw new InvalidOperationException(runtime.Errors[0]);
    }

    static void Build()
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        camGo.AddComponent<Camera>();
        for (var i = 0; i < 5; i++)
        {
            var cloud = new GameObject($"Cloud {i}");
            cloud.transform.position = new Vector3(i * 2 - 4, 3, 0);
            cloud.AddComponent<SpriteRenderer>().sprite = Sprite.Placeholder("cloud", 200, 100, missing: false);
        }

        var canvasGo = new GameObject("Canvas", typeof(RectTransform));
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var pic = Sprite.Placeholder("pic", 128, 128, missing: false);
        for (var p = 0; p < Panels; p++)
        {
            // Panels are 160 wide at a step of 170, so x runs from -800 to 730 with gaps of 10.
            var panel = Element($"Panel {p}", canvasGo.transform, new Vector2(-800 + p * 170, 0), new Vector2(160, 900));
            if (p == 0)
            {
                // One panel scrolls inside a mask.
                panel.gameObject.AddComponent<RectMask2D>();
                panel.gameObject.AddComponent<ScrollRect>();
            }
            var grid = panel.gameObject.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(70, 30);
            grid.spacing = new Vector2(5, 5);
            grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            // Two columns take 70 + 5 + 70 = 145 of the panel's 160 width, and 25 rows take 25 *
            // 30 + 24 * 5 = 870 of its 900 height.
            grid.constraintCount = 2;
            for (var c = 0; c < CellsPerPanel; c++)
            {
                var cell = Element($"Cell {c}", panel, Vector2.zero, new Vector2(70, 30));
                var image = cell.gameObject.AddComponent<Image>();
                image.sprite = pic;
                if (c % 5 == 0)
                {
                    image.type = Image.Type.Filled;
                    image.fillMethod = Image.FillMethod.Radial360;
                    image.fillAmount = 0.6f;
                }
                // 17 of the 50 cells become labelled buttons (0, 3, up to 48); cells 0, 15, 30 and
                // 45 are filled as well.
                if (c % 3 == 0)
                {
                    cell.gameObject.AddComponent<Button>();
                    var label = Element("Label", cell, Vector2.zero, new Vector2(70, 30));
                    label.gameObject.AddComponent<Text>().text = "Bus";
                }
            }
        }
    }

    /// <summary>
    /// Creating the object with a RectTransform is what makes the cast valid.
    /// </summary>
    static RectTransform Element(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }
}
