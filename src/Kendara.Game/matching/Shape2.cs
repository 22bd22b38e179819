using System.Collections;

namespace Kendara.Game;

/// <summary>
/// One shape of the matching board: a vehicle's name ("kiri", left) or picture ("kanan", right).
/// Its pointer bindings forward to the board manager; connecting it to its partner is the
/// manager's work.
/// </summary>
public sealed class Shape2 : Behaviour, IKeyboardLineStart
{
    /// <summary>The shape this one must be connected to (set on both sides of a pair).</summary>
    public Shape2? partner;
    /// <summary>Not used.</summary>
    public AudioClip? clip;
    /// <summary>"kiri" shows a name, "kanan" a picture; any other kind shows nothing.</summary>
    public string jenis = "";
    /// <summary>Offset of this shape's vehicle from the level's base vehicle.</summary>
    public int no;
    /// <summary>Holds the image that shows the picture (the first image on it or its children).</summary>
    public GameObject? imageShow;
    /// <summary>Shows the name.</summary>
    public Text? textShow;
    string namaObjek = "";
    public bool connected;
    public bool shapeClicked;

    static readonly RuntimeLocal<GameManager2> manager = new();

    static GameManager2? gameManager
    {
        get => manager.Value;
        set => manager.Value = value;
    }

    /// <summary>Picture key of a left shape's vehicle.</summary>
    public string NamaObjek => namaObjek;

    static Root R => Root.instance!;

    protected override void Start()
    {
        connected = false;
        if (gameManager is not { } live || !live) gameManager = Object.FindObjectOfType<GameManager2>();

        var v = Vehicle(BaseVehicle(), no);
        switch (jenis)
        {
            case "kiri":
                if (textShow != null) textShow.text = R.kumpulanNamaNama[v];
                namaObjek = R.kumpulanNamaObjek[v];
                break;
            case "kanan":
                if (ShownImage() is { } img) img.sprite = R.GambarIntro[v];
                break;
        }
    }

    /// <summary>The level's base vehicle: the picture order's entry for this level.</summary>
    static int BaseVehicle()
    {
        // A board opened without the hub (a test, a direct start) gets the order the hub would make.
        if (R.noAcakGambar == null) R.RandomGenerator(2);
        return R.noAcakGambar![R.tingkat - 1];
    }

    /// <summary>
    /// The vehicle at an offset from the base: counted upward in the first half of the catalogue
    /// and downward in the second, so every offset up to 12 stays among the 26 vehicles.
    /// </summary>
    public static int Vehicle(int baseVehicle, int no) => baseVehicle <= 11 ? baseVehicle + no : baseVehicle - no;

    Image? ShownImage() => imageShow != null ? imageShow.GetComponentInChildren<Image>(true) : null;

    /// <summary>Speaks this shape's vehicle.</summary>
    public void mainkanSuaraHuruf() => StartCoroutine(PlaySounds());

    IEnumerator PlaySounds()
    {
        yield return new WaitForSeconds(0.01f);
        switch (jenis)
        {
            case "kiri":
                R.playNamaObjek(namaObjek);
                break;
            case "kanan":
                if (ShownImage()?.sprite is { } sprite) R.playNamaObjek(sprite.name);
                break;
        }
    }

    public void Reset()
    {
        connected = false;
        shapeClicked = false;
    }

    /// <summary>Colours the child image "Border" and the child text "Text".</summary>
    public void SetColor(Color color)
    {
        var border = transform.Find("Border")?.GetComponent<Image>();
        if (border != null) border.color = color;
        var text = transform.Find("Text")?.GetComponent<Text>();
        if (text != null) text.color = color;
    }

    public void OnShapeClickDownEvent(Shape2 shape) => gameManager?.OnShapeClickDown(shape);
    public void OnShapeClickUpEvent(Shape2 shape) => gameManager?.OnShapeClickUp(shape);
    public void OnShapeClickEnterEvent(Shape2 shape) => gameManager?.OnShapeClickEnter(shape);
    public void OnShapeClickExitEvent(Shape2 shape) => gameManager?.OnShapeClickExit(shape);
}
