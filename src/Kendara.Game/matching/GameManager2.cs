using System.Collections;

namespace Kendara.Game;

/// <summary>
/// The matching board: two columns of shapes that the child connects with drawn lines. A press
/// on a shape starts a drag line; reaching the partner connects the pair with a permanent line
/// in the current pencil's colour and speaks the vehicle; reaching any other shape counts a
/// mistake and cancels the drag. When every shape is connected the level ends.
/// </summary>
public sealed class GameManager2 : Behaviour
{
    bool interactable;
    bool enableDragging;
    Shape2? currentShape;
    /// <summary>Parent of the left shapes.</summary>
    public Transform? leftGroup;
    /// <summary>Parent of the right shapes.</summary>
    public Transform? rightGroup;
    Shape2? previousShape;
    Vector3 lastClickPosition;
    /// <summary>The line that follows the pointer during a drag.</summary>
    public Line2? draggingLine;
    /// <summary>Template of a permanent connection line; carries a <see cref="Line2"/>.</summary>
    public Prefab? linePrefab;
    /// <summary>The arrow shown at the pointer during a drag.</summary>
    public Transform? lineArrow;
    /// <summary>The pencil whose colour the next connection takes.</summary>
    public Pencil2? currentPencil;
    /// <summary>The pencil shown enlarged before the current one.</summary>
    public Pencil2? previousPencil;
    /// <summary>Normal pencil size; filled in by the pencils unless the scene gives it.</summary>
    public Vector3 pencilDefaultScale = Vector3.zero;
    /// <summary>Enlarged size of the current pencil.</summary>
    public Vector3 pencilActiveScale = Vector3.zero;
    /// <summary>Completion clip: never played, but the level ends only when one is assigned.</summary>
    public AudioClip? doneSFX;
    Pencil2[] pencils = Array.Empty<Pencil2>();
    int currentLineSortingOrder;
    /// <summary>Not used.</summary>
    public Color shapeNormalColor = Color.red;
    /// <summary>Shuffle both columns on start.</summary>
    public bool randomShuffleOnStart = true;
    /// <summary>The game controller that receives mistakes and the win.</summary>
    public MenjodohkanGameController? menjodohkanGameController;

    static readonly RuntimeLocal<GameManager2> first = new();

    /// <summary>The first manager created; a later one neither replaces it nor is destroyed.</summary>
    public static GameManager2? instance
    {
        get => first.Value;
        set => first.Value = value;
    }

    /// <summary>
    /// Every shape is connected and the level is ending: the finished board stays as it is
    /// through the wait, the praise and the next level's load.
    /// </summary>
    bool won;

    public bool Interactable => interactable;
    public bool Won => won;
    public bool EnableDragging => enableDragging;
    public Shape2? PreviousShape => previousShape;
    public Shape2? CurrentShape => currentShape;
    public IReadOnlyList<Pencil2> Pencils => pencils;

    public const string NoGroupWarning = "Group transform reference is not defined in the GameManager component";
    /// <summary>Tag of every permanent line, by which clearing finds them.</summary>
    public const string LineTag = "Line";
    public const float WinDelay = 1.2f;

    protected override void Awake()
    {
        if (instance is not { } live || !live) instance = this;
    }

    protected override void Start()
    {
        pencils = Object.FindObjectsOfType<Pencil2>();
        // Sizes first: the pencils' own start may not have run yet.
        foreach (var p in pencils) p.SettleSizes();
        interactable = true;
        if (currentPencil != null)
        {
            previousPencil = currentPencil;
            currentPencil.SetScaleToActive();
        }
        if (draggingLine != null) currentLineSortingOrder = draggingLine.lineSortingOrder;
        if (randomShuffleOnStart)
        {
            RandomShuffle(leftGroup);
            RandomShuffle(rightGroup);
        }
    }

    /// <summary>Exchanges the positions of the shapes under a column in a random order.</summary>
    void RandomShuffle(Transform? groupTransform)
    {
        if (groupTransform == null)
        {
            Debug.LogWarning(NoGroupWarning);
            return;
        }
        var shapes = groupTransform.GetComponentsInChildren<Shape2>(true);
        if (shapes.Length == 0) return;
        var order = Enumerable.Range(0, shapes.Length).ToList();
        CommonUtil2.Shuffle(order, 3);
        for (var i = 0; i < shapes.Length; i++)
        {
            var other = shapes[order[i]];
            if (other == shapes[i]) continue;
            var a = shapes[i].transform.position;
            shapes[i].transform.position = other.transform.position;
            other.transform.position = a;
        }
    }

    protected override void Update()
    {
        if (!interactable || !enableDragging) return;
        var p = Camera.main.ScreenToWorldPoint(Input.mousePosition);
        lastClickPosition = new Vector3(p.x, p.y, 0);
        if (lineArrow != null)
        {
            ShowArrow(true);
            lineArrow.position = lastClickPosition;
        }
        draggingLine?.SetSecondPoint(lastClickPosition);
    }

    void ShowArrow(bool on)
    {
        if (lineArrow?.GetComponent<SpriteRenderer>() is { } sr) sr.enabled = on;
    }

    /// <summary>Starts a drag from the shape (a connected shape is held without a line).</summary>
    public void OnShapeClickDown(Shape2? shape)
    {
        if (shape == null || !interactable) return;
        previousShape = currentShape = shape;
        shape.shapeClicked = true;
        if (shape.connected)
        {
            currentShape = null;
            return;
        }
        if (draggingLine != null)
        {
            draggingLine.SetFirstPoint(shape.transform.position);
            draggingLine.isLerping = false;
        }
        enableDragging = true;
        if (currentPencil != null && draggingLine != null)
        {
            draggingLine.SetColor(currentPencil.color);
            if (draggingLine.lineArrow?.GetComponent<SpriteRenderer>() is { } arrow) arrow.color = currentPencil.color;
        }
        ShowArrow(true);
    }

    /// <summary>The pointer reached a shape during a press: connect the pair, or count a mistake.</summary>
    public void OnShapeClickEnter(Shape2? shape)
    {
        if (shape == null || !interactable) return;
        currentShape = shape;
        if (shape.connected)
        {
            currentShape = null;
            return;
        }
        if (previousShape == null) return;
        if (shape.partner != previousShape || shape.connected || previousShape.connected)
        {
            menjodohkanGameController?.TambahKesalahan();
            OnShapeClickUp(shape);
            return;
        }

        shape.mainkanSuaraHuruf();
        previousShape.connected = shape.connected = true;
        if (MatchingCompleted() && doneSFX != null)
        {
            won = true;
            StartCoroutine(ResumeWin());
        }

        if (linePrefab != null)
        {
            var go = Object.Instantiate(linePrefab, Vector3.zero, Quaternion.identity);
            go.name = "Line " + previousShape.name + " => " + shape.name;
            if (go.GetComponent<Line2>() is { } line)
            {
                line.SetSortingOrder(currentLineSortingOrder);
                line.InitLine();
                line.SetFirstPoint(previousShape.transform.position);
                line.SetSecondPoint(shape.transform.position);
                if (currentPencil != null) line.SetColor(currentPencil.color);
            }
        }
        if (draggingLine != null)
        {
            draggingLine.SetSortingOrder(currentLineSortingOrder);
            draggingLine.SetFirstPoint(draggingLine.secondPoint);
            if (draggingLine.lineArrow?.GetComponent<SpriteRenderer>() is { } arrow) arrow.enabled = false;
        }
        currentShape = previousShape = null;
        enableDragging = false;
        currentLineSortingOrder++;

        currentPencil?.SetScaleToDefault();
        if (pencils.Length > 0)
        {
            currentPencil = previousPencil = pencils[Random.Range(0, pencils.Length)];
            currentPencil.SetScaleToActive();
        }
    }

    /// <summary>Ends the press; a drag in progress glides back to its start.</summary>
    public void OnShapeClickUp(Shape2? shape)
    {
        if (shape == null || !interactable) return;
        if (currentShape != null) currentShape.shapeClicked = false;
        if (previousShape != null) previousShape.shapeClicked = false;
        previousShape = null;
        enableDragging = false;
        currentShape = null;
        if (draggingLine != null) draggingLine.isLerping = true;
    }

    public void OnShapeClickExit(Shape2? shape) { }

    /// <summary>True when every shape of the scene is connected.</summary>
    bool MatchingCompleted()
    {
        foreach (var s in Object.FindObjectsOfType<Shape2>())
            if (!s.connected) return false;
        return true;
    }

    IEnumerator ResumeWin()
    {
        yield return new WaitForSeconds(WinDelay);
        var root = Root.instance!;
        root.tingkat++;
        if (menjodohkanGameController == null) yield break;
        if (root.tingkat <= 10) StartCoroutine(menjodohkanGameController.ShowAnimBox());
        else menjodohkanGameController.ShowEndBox();
    }

    /// <summary>Removes every connection line and disconnects every shape; a won board is kept.</summary>
    public void CleanScreen()
    {
        if (won) return;
        foreach (var line in GameObject.FindGameObjectsWithTag(LineTag)) Object.Destroy(line);
        foreach (var s in Object.FindObjectsOfType<Shape2>()) s.Reset();
        previousShape = currentShape = null;
    }

    public void DisableGameManager() => interactable = false;
    public void EnableGameManager() => interactable = true;
}
