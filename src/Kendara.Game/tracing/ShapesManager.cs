namespace Kendara.Game;

/// <summary>
/// The catalogue of traceable shapes (the letters or the numbers) in display order; the position
/// in <see cref="shapes"/> is a shape's ID. One live catalogue survives scene loads, so the album
/// and the tracing scene share it until the album's way back destroys it.
/// </summary>
public sealed class ShapesManager : Behaviour
{
    static readonly RuntimeLocal<ShapesManager> current = new();

    /// <summary>The live catalogue.</summary>
    public static ShapesManager? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public List<Shape> shapes = new();

    protected override void Awake()
    {
        if (instance is { } live && live)
        {
            // A second catalogue arriving with a scene gives way to the live one; Root keeps
            // pointing at the live one, so leaving the album can still destroy it.
            Destroy(gameObject);
            return;
        }
        if (Root.instance is { } root) root.shapeManager = gameObject;
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>The entry of the shape being traced.</summary>
    public Shape GetCurrentShape() => shapes[Shape.selectedShapeID];

    /// <summary>One catalogue entry: the template, its spoken name, its star period, and the progress the album loaded.</summary>
    public sealed class Shape
    {
        public enum StarsNumber
        {
            ZERO = 0,
            ONE = 1,
            TWO = 2,
            THREE = 3,
        }

        sealed class Selection
        {
            public int id;
        }

        static readonly RuntimeLocal<Selection> selection = new();

        public Prefab? gamePrefab;
        public AudioClip? clip;
        /// <summary>Seconds of one star period (three stars within one, two within two).</summary>
        public int starsTimePeriod = 10;
        public StarsNumber starsNumber;
        public bool isLocked = true;

        /// <summary>ID of the shape being traced; kept for the whole run.</summary>
        public static int selectedShapeID
        {
            get => selection.Value?.id ?? 0;
            set => (selection.Value ??= new Selection()).id = value;
        }
    }
}
