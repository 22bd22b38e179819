namespace Kendara.Game;

/// <summary>
/// A coloured pencil of the matching board. The current pencil is shown enlarged and gives the
/// next connection its colour; touching a pencil makes it the current one.
/// </summary>
public sealed class Pencil2 : Behaviour
{
    /// <summary>The pencil's ink colour.</summary>
    public Color color = Color.white;
    bool runScale;
    Vector3 targetScale;
    Vector3 tempScale;
    const float scaleSpeed = 25;

    static readonly RuntimeLocal<GameManager2> manager = new();

    static GameManager2? gameManager
    {
        get => manager.Value;
        set => manager.Value = value;
    }

    /// <summary>True while the pencil is changing size.</summary>
    public bool IsScaling => runScale;

    protected override void Start() => SettleSizes();

    /// <summary>
    /// Finds the board manager and, when the scene gives no sizes, fixes the normal size from
    /// this pencil and the enlarged one 1.2 times it. The manager calls this for its pencils
    /// before it enlarges the first one, so the sizes are settled whichever starts first.
    /// </summary>
    internal void SettleSizes()
    {
        if (gameManager is not { } live || !live) gameManager = Object.FindObjectOfType<GameManager2>();
        var m = gameManager;
        if (m == null) return;
        if (m.pencilDefaultScale == Vector3.zero) m.pencilDefaultScale = transform.localScale;
        if (m.pencilActiveScale == Vector3.zero)
        {
            var d = m.pencilDefaultScale;
            m.pencilActiveScale = new Vector3(d.x * 1.2f, d.y * 1.2f, d.z * 1.2f);
        }
    }

    public void SetScaleToActive() => ScaleTo(gameManager?.pencilActiveScale);

    public void SetScaleToDefault() => ScaleTo(gameManager?.pencilDefaultScale);

    void ScaleTo(Vector3? target)
    {
        if (target is not { } t) return;
        targetScale = t;
        tempScale = transform.localScale;
        runScale = true;
    }

    protected override void Update()
    {
        if (!runScale) return;
        var t = Mathf.Clamp01(Time.smoothDeltaTime * scaleSpeed);
        tempScale.x = Mathf.Lerp(tempScale.x, targetScale.x, t);
        tempScale.y = Mathf.Lerp(tempScale.y, targetScale.y, t);
        transform.localScale = new Vector3(tempScale.x, tempScale.y, transform.localScale.z);
        if (Mathf.Approximately(tempScale.x, targetScale.x) && Mathf.Approximately(tempScale.y, targetScale.y)) runScale = false;
    }

    /// <summary>Bound to a touch on a pencil: it becomes the current pencil, the previous one shrinks.</summary>
    public void OnPencilClick(Pencil2? pencil)
    {
        if (pencil == null) return;
        if (gameManager is not { } live || !live) gameManager = Object.FindObjectOfType<GameManager2>();
        var m = gameManager;
        if (m == null) return;
        pencil.SetScaleToActive();
        m.currentPencil = pencil;
        if (m.previousPencil != null && m.previousPencil != pencil) m.previousPencil.SetScaleToDefault();
        m.previousPencil = pencil;
    }
}
