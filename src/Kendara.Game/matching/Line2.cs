namespace Kendara.Game;

/// <summary>
/// A straight two-point line of the matching board: the drag line that follows the finger and
/// glides back when the press ends without a connection, or a permanent connection line. Drawn
/// by the line renderer on the same object; an optional arrow sprite rides on its loose end.
/// </summary>
public sealed class Line2 : Behaviour
{
    /// <summary>Colour of the line and of its arrow.</summary>
    public Color lineColor = Color.white;
    /// <summary>Material of the line; created on initialisation when none is set.</summary>
    public Material? lineMaterial;
    /// <summary>Main texture of a created material, when set.</summary>
    public Sprite? lineTexture;
    public Vector3 firstPoint;
    public Vector3 secondPoint;
    LineRenderer? lineRenderer;
    /// <summary>Width at both ends, in world units.</summary>
    public float lineWidth = 0.22f;
    public int lineSortingOrder;
    public float firstPointZPosition = 1;
    public float secondPointZPosition = 1;
    /// <summary>Speed factor of the glide back.</summary>
    public float lerpSpeed = 5;
    /// <summary>True while the end point glides back to the start point.</summary>
    public bool isLerping;
    /// <summary>Optional arrow sprite at the line's end, drawn pointing up.</summary>
    public Transform? lineArrow;
    Vector3 lineArrowEulerAngles;
    Vector3 direction;

    /// <summary>Shader name of a material this line makes for itself.</summary>
    public const string DefaultShader = "GUI/Text Shader";

    /// <summary>The renderer once <see cref="InitLine"/> has found it.</summary>
    public LineRenderer? Renderer => lineRenderer;

    protected override void Start() => InitLine();

    /// <summary>Prepares the renderer, material, width, drawing order and colour; safe to call again.</summary>
    public void InitLine()
    {
        if (lineRenderer == null)
        {
            lineRenderer = GetComponent<LineRenderer>();
            if (lineRenderer == null) return;
            lineRenderer.positionCount = 2;
        }
        if (lineMaterial == null)
        {
            lineMaterial = new Material { name = DefaultShader };
            if (lineTexture != null) lineMaterial.mainTexture = lineTexture;
        }
        lineRenderer.sortingOrder = lineSortingOrder;
        lineRenderer.material = lineMaterial;
        lineRenderer.startWidth = lineRenderer.endWidth = lineWidth;
        SetColor(lineColor);
    }

    public void SetFirstPoint(Vector3 point)
    {
        firstPoint = new Vector3(point.x, point.y, firstPointZPosition);
        lineRenderer?.SetPosition(0, firstPoint);
    }

    public void SetSecondPoint(Vector3 point)
    {
        secondPoint = new Vector3(point.x, point.y, secondPointZPosition);
        lineRenderer?.SetPosition(1, secondPoint);
    }

    public void RefreshSecondPoint() => lineRenderer?.SetPosition(1, secondPoint);

    /// <summary>Colours line and arrow; nothing happens before the renderer is known.</summary>
    public void SetColor(Color color)
    {
        if (lineRenderer == null) return;
        if (lineMaterial != null) lineMaterial.color = color;
        lineRenderer.startColor = lineRenderer.endColor = color;
        lineColor = color;
        if (ArrowSprite is { } arrow) arrow.color = color;
    }

    public void SetSortingOrder(int lineSortingOrder)
    {
        this.lineSortingOrder = lineSortingOrder;
        if (lineRenderer != null) lineRenderer.sortingOrder = lineSortingOrder;
    }

    SpriteRenderer? ArrowSprite => lineArrow != null ? lineArrow.GetComponent<SpriteRenderer>() : null;

    protected override void Update()
    {
        if (lineArrow != null)
        {
            direction = firstPoint - lineArrow.position;
            lineArrowEulerAngles = lineArrow.eulerAngles;
            lineArrowEulerAngles.z = Mathf.Atan2(direction.x, -direction.y) * 57.29578f;
            lineArrow.eulerAngles = lineArrowEulerAngles;
        }
        if (isLerping) LerpToFirstPoint();
    }

    /// <summary>One step of the glide back of the loose end towards the start.</summary>
    public void LerpToFirstPoint()
    {
        var t = lerpSpeed * Time.deltaTime;
        secondPoint.x = Mathf.Lerp(secondPoint.x, firstPoint.x, t);
        secondPoint.y = Mathf.Lerp(secondPoint.y, firstPoint.y, t);
        if (lineArrow != null)
        {
            lineArrow.position = secondPoint;
            var dx = lineArrow.position.x - firstPoint.x;
            var dy = lineArrow.position.y - firstPoint.y;
            if (Mathf.Sqrt(dx * dx + dy * dy) <= 0.1f)
            {
                if (ArrowSprite is { } arrow) arrow.enabled = false;
                isLerping = false;
                secondPoint = firstPoint;
            }
        }
        RefreshSecondPoint();
    }

    /// <summary>Both points to the origin, no glide, the arrow at the origin and hidden.</summary>
    public void Reset()
    {
        SetFirstPoint(Vector3.zero);
        SetSecondPoint(Vector3.zero);
        isLerping = false;
        if (lineArrow == null) return;
        lineArrow.position = Vector3.zero;
        if (ArrowSprite is { } arrow) arrow.enabled = false;
    }
}
