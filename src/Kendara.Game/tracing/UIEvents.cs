namespace Kendara.Game;

/// <summary>
/// The handlers the buttons of the album and the tracing scene call: open a shape, move between
/// the album and the tracing scene, reset all progress, leave; the tracing buttons are in
/// UIEvents.Tracing.cs.
/// </summary>
public sealed partial class UIEvents : Behaviour
{
    static readonly RuntimeLocal<UIEvents> current = new();

    public static UIEvents? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>Name of the album scene.</summary>
    public string SelectionName = "";
    /// <summary>Name of the tracing scene.</summary>
    public string GameName = "";

    protected override void Awake()
    {
        if (instance == null || !instance) instance = this;
    }

    /// <summary>Opens the tile's shape for tracing, unless it is locked.</summary>
    public void AlbumShapeEvent(TableShape? tableShape)
    {
        if (tableShape == null || ShapesManager.instance is not { } catalogue) return;
        if (tableShape.ID < 0 || tableShape.ID >= catalogue.shapes.Count || catalogue.shapes[tableShape.ID].isLocked) return;
        ShapesManager.Shape.selectedShapeID = tableShape.ID;
        LoadGameScene();
    }

    public void LoadGameScene()
    {
        GameManager.StopTracingHere();
        StartCoroutine(SceneLoader.LoadSceneAsync(GameName));
        Root.instance?.playSfx("menulis huruf");
    }

    /// <summary>Back to the album with a fresh catalogue.</summary>
    public void LoadAlbumScene()
    {
        GameManager.StopTracingHere();
        if (Root.instance?.shapeManager is { } manager && manager) Destroy(manager);
        StartCoroutine(SceneLoader.LoadSceneAsync(SelectionName));
    }

    public void ResetGame() => DataManager.ResetGame();

    public void LeaveApp()
    {
        Debug.Log("Leaving Application");
        Application.Quit();
    }

    /// <summary>A page dot: glide to its page.</summary>
    public void PointerButtonEvent(Pointer? pointer)
    {
        if (pointer == null || pointer.group == null || ScrollSlider.instance is not { } slider) return;
        slider.DisableCurrentPointer();
        slider.currentGroupIndex = pointer.group.Index;
        slider.GoToCurrentGroup();
    }
}
