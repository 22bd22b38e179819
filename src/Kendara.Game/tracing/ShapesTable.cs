/*
 * Turns the live catalogue into the album's tiles and sums the stars saved for them. Start runs
 * CreateShapes as a coroutine, which makes a tile for each entry, has AddMiniature draw the shape
 * on it and hands it to SettingUpTableShape for the saved progress. That step also writes the lock
 * and stars back into the shared catalogue entry, adds to collectedStars and may choose the page
 * the slider opens on. The total is written, and the slider initialised, only after the last tile.
 */
using System.Collections;
using System.Globalization;

namespace Kendara.Game;

/// <summary>
/// Builds the album one frame after it starts, <see cref="TilesPerFrame"/> tiles a frame (the
/// loading sign shows until the last): a page of tiles per <see cref="shapesPerGroup"/> shapes,
/// each tile with a miniature of its shape (strokes already traced in their colours), its stars
/// and a lock for shapes not yet open, a dot per page, and the star total. A miniature is a whole
/// shape with its strokes, markers and colliders; the album at once held the screen still for a
/// moment.
/// </summary>
public sealed class ShapesTable : Behaviour
{
    public bool createGroupsPointers = true;
    public Transform? groupsParent;
    public Transform? pointersParent;
    public Text? collectedStarsText;
    public GameObject? loading;
    public Sprite? starOn, starOff;
    public Prefab? shapePrefab;
    public Prefab? shapesGroupPrefab;
    public Prefab? pointerPrefab;
    /// <summary>
    /// The "Stars" child of the tile set up last; overwritten for each tile.
    /// </summary>
    public Transform? tempTransform;
    /// <summary>
    /// Must be above zero, since CreateShapes divides by it.
    /// </summary>
    public int shapesPerGroup = 12;
    public int columnsPerGroup = 3;
    public bool EnableGroupGridLayout = true;
    public int collectedStars;

    /// <summary>Tiles built in one frame: about 20 ms of work on a slow machine.</summary>
    public const int TilesPerFrame = 6;

    protected override void Start()
    {
        // CreateShapes only adds to this sum, so a second run without the reset would count the
        // stars twice.
        collectedStars = 0;
        StartCoroutine(CreateShapes());
    }

    public IEnumerator CreateShapes()
    {
        yield return null;
        pointersParent?.gameObject.SetActive(false);
        groupsParent?.gameObject.SetActive(false);

        // With no live catalogue the list is empty: the loop is skipped, the total reads "0/0" and
        // the warning is logged.
        var entries = ShapesManager.instance?.shapes ?? new List<ShapesManager.Shape>();
        var n = entries.Count;
        GameObject? page = null;
        for (var i = 0; i < n; i++)
        {
            // With 12 shapes a page, index 11 is still on page 0, while index 12 gives page 1 and,
            // with remainder 0, creates it.
            var g = i / shapesPerGroup;
            if (i % shapesPerGroup == 0 && shapesGroupPrefab != null && groupsParent != null)
            {
                page = Group.CreateGroup(shapesGroupPrefab, groupsParent, g, columnsPerGroup);
                if (!EnableGroupGridLayout && page.GetComponent<GridLayoutGroup>() is { } grid) grid.enabled = false;
                if (createGroupsPointers) Pointer.CreatePointer(g, page, pointerPrefab, pointersParent);
            }
            if (shapePrefab == null || page == null) continue;

            var tile = Instantiate(shapePrefab, Vector3.zero, Quaternion.identity);
            tile.transform.SetParent(page.transform);
            var tableShape = tile.GetComponent<TableShape>();
            // Set before the tile's own Start, which takes an ID from the name only while it is
            // still -1.
            if (tableShape != null) tableShape.ID = i;
            tile.name = "Shape-" + i.ToString(CultureInfo.InvariantCulture);
            tile.transform.localScale = Vector3.one;
            tile.transform.localPosition = Vector3.zero;
            if (tile.transform is RectTransform tileRect)
            {
                tileRect.offsetMax = Vector2.zero;
                tileRect.offsetMin = Vector2.zero;
            }

            AddMiniature(tile, entries[i], i);
            // tableShape is declared inside the loop, so each button keeps its own tile; UIEvents
            // is looked up at the click.
            tile.GetComponent<Button>()?.onClick.AddListener(() => FindObjectOfType<UIEvents>()?.AlbumShapeEvent(tableShape));
            SettingUpTableShape(entries[i], tableShape, i, g);
            // With 12 tiles this pauses after the sixth only: after the twelfth nothing is left,
            // so the totals follow in the same frame.
            if ((i + 1) % TilesPerFrame == 0 && i + 1 < n) yield return null;
        }

        if (collectedStarsText != null)
            collectedStarsText.text = collectedStars.ToString(CultureInfo.InvariantCulture) + "/" + (n * 3).ToString(CultureInfo.InvariantCulture);
        if (n == 0) Debug.LogWarning("There are no Shapes found");
        loading?.SetActive(false);
        pointersParent?.gameObject.SetActive(true);
        groupsParent?.gameObject.SetActive(true);
        // Comes after the pages are active and SettingUpTableShape has set currentGroupIndex.
        ScrollSlider.instance?.Init();
    }

    /// <summary>A still copy of the shape on the tile, with the strokes traced so far in their colours.</summary>
    static void AddMiniature(GameObject tile, ShapesManager.Shape entry, int id)
    {
        var content = tile.transform.Find("Content");
        if (entry.gamePrefab == null || content == null) return;
        var mini = Instantiate(entry.gamePrefab, content);
        // Scales with the longer screen side: 1920 pixels give 1.92 * 0.4 = 0.768.
        var s = Mathf.Max(Screen.width, Screen.height) / 1000f * 0.4f;
        mini.transform.localScale = new Vector3(s, s, 0);
        if (mini.transform is RectTransform miniRect) miniRect.anchoredPosition = Vector2.zero;
        var shape = mini.GetComponent<Shape>();
        // Keeps Shape.Start from scheduling the tracing hint and highlighting the first stroke's
        // numbers on a tile.
        if (shape != null) shape.enabled = false;
        mini.transform.Find("TracingHand")?.gameObject.SetActive(false);
        mini.transform.Find("Collider")?.gameObject.SetActive(false);
        foreach (var animator in mini.GetComponentsInChildren<Animator>(true)) animator.enabled = false;

        foreach (var p in CommonUtil.FindChildrenByTag(mini.transform.Find("Paths"), "Path"))
        {
            if (!GameManager.TryPathNumbers(p.name, out var from, out var to)) continue;
            p.transform.Find("Start")?.gameObject.SetActive(false);
            // A saved colour marks a stroke as traced; without one the stroke keeps its numbers
            // and its fill as the template has them.
            if (!DataManager.TryGetShapePathColor(id, from, to, out var colour)) continue;
            var numbers = p.transform.Find("Numbers");
            foreach (var marker in CommonUtil.FindChildrenByTag(numbers, "Number")) marker.SetActive(false);
            var fill = CommonUtil.FindChildByTag(p.transform, "Fill")?.GetComponent<Image>();
            if (fill == null) continue;
            fill.fillAmount = 1;
            fill.color = colour;
        }
    }

    /// <summary>Lock, stars and opening page of one tile.</summary>
    public void SettingUpTableShape(ShapesManager.Shape shape, TableShape? tableShape, int ID, int groupIndex)
    {
        if (tableShape == null) return;
        shape.isLocked = DataManager.IsShapeLocked(ID);
        shape.starsNumber = DataManager.GetShapeStars(ID);
        // The first shape is open whatever the saved lock says.
        if (tableShape.ID == 0) shape.isLocked = false;

        var tile = tableShape.transform;
        if (shape.isLocked)
        {
            tile.Find("Stars")?.gameObject.SetActive(false);
        }
        else
        {
            tile.Find("Cover")?.gameObject.SetActive(false);
            tile.Find("Lock")?.gameObject.SetActive(false);
        }

        var nextLockKey = DataManager.GetLockedStrKey(ID + 1);
        var nextLocked = PlayerPrefs.HasKey(nextLockKey) && DataManager.IsShapeLocked(ID + 1);
        var untouched = !PlayerPrefs.HasKey(nextLockKey) && !PlayerPrefs.HasKey(DataManager.GetStarsStrKey(ID));
        // Picks the page of the furthest open shape: if shape 4 is open and 5 is stored as locked,
        // the page of 4. With nothing saved, the open first shape counts as untouched. Tiles come
        // in ID order, so a later match replaces an earlier one.
        if (!shape.isLocked && (nextLocked || untouched)) SetSelectedGroup(groupIndex);

        tempTransform = tile.Find("Stars");
        var count = (int)shape.starsNumber;
        string[] names = { "FirstStar", "SecondStar", "ThirdStar" };
        for (var k = 0; k < names.Length; k++)
        {
            var star = tempTransform?.Find(names[k])?.GetComponent<Image>();
            // A count of 2 lights indexes 0 and 1 and leaves the third star off.
            if (star != null) star.sprite = k < count ? starOn : starOff;
        }
        collectedStars += count;
    }

    public void SetSelectedGroup(int groupIndex)
    {
        if (ScrollSlider.instance is { } slider) slider.currentGroupIndex = groupIndex;
    }
}
