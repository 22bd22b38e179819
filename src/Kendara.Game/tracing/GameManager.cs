using System.Globalization;
using Path = TracingPackage.Path;

namespace Kendara.Game;

/// <summary>
/// The tracing engine: shows the selected shape, follows the finger every frame, fills the stroke
/// under it by the stroke's rule (radial, linear or point), decides when a stroke and the shape
/// are complete, then saves the stars, unlocks the next shape, keeps the stroke colours and opens
/// the win dialog. The fill rules and completion are in GameManager.Fill.cs, the buttons' actions
/// in GameManager.Buttons.cs.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    static readonly RuntimeLocal<GameManager> current = new();

    public static GameManager? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>Gate of the drag fill: cleared while the reset question is open.</summary>
    public bool isRunning = true;
    public Pencil? currentPencil;
    public Text? shapeOrder;
    public Text? writeText;
    public Path? path;
    public Transform? shapeParent;
    public Shape? shape;
    public Image? pathFillImage;
    public Vector3 clickPostion;
    public Vector2 direction;
    public float angle;
    public float angleOffset;
    public float fillAmount;
    public float clockWiseSign;
    public Transform? hand;
    public float targetQuarter = 90;
    public AudioSource? effectsAudioSource;
    public ParticleSystem? winEffect;
    public Timer? timer;
    public WinDialog? winDialog;
    public AudioClip? completedSFX;
    public AudioClip? correctSFX;
    public AudioClip? wrongSFX;
    public AudioClip? lockedSFX;
    /// <summary>Kind of shape in the texts: the scenes set "Letter" or "Number".</summary>
    public string shapeLabel = "Shape";
    public RaycastHit2D hit2d;
    public Text? resetYes;
    public Text? resetNo;
    /// <summary>Where the finger was when the stroke being traced last looked at it, in world space.</summary>
    Vector2 lastFinger;
    /// <summary>
    /// Set once a move to another screen is under way: from then on no touch starts or fills a
    /// stroke, so nothing is completed, and saved, while the screen fades out (the Home button
    /// already puts back the hub's kind of writing).
    /// </summary>
    bool leaving;

    static ShapesManager Catalogue => ShapesManager.instance ?? throw new InvalidOperationException("No shapes catalogue is alive.");

    /// <summary>
    /// Index into Catalogue.shapes counted from 0, held in a static of ShapesManager.Shape rather
    /// than in this object; the counter shows it plus one.
    /// </summary>
    static int SelectedID
    {
        get => ShapesManager.Shape.selectedShapeID;
        set => ShapesManager.Shape.selectedShapeID = value;
    }

    protected override void Awake()
    {
        // The first manager keeps the place; the second test lets a new one in when the stored
        // object has been destroyed.
        if (instance == null || !instance) instance = this;
    }

    protected override void Start()
    {
        if (effectsAudioSource == null)
        {
            var players = GameObject.Find("AudioSources")?.GetComponents<AudioSource>();
            if (players is { Length: > 1 }) effectsAudioSource = players[1];
        }
        currentPencil?.EnableSelection();
        SetWinEffect(false);
        targetQuarter = 90;
        SetShapeOrderColor();
        CreateShape();
        SetText(resetNo, Texts.Get("exit.no"));
        SetText(resetYes, Texts.Get("exit.yes"));
    }

    static void SetText(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>The tracing screen is being left: the stroke in hand drains and no more are taken.</summary>
    public void StopTracing()
    {
        leaving = true;
        DisableHand();
        ResetPath();
    }

    /// <summary><see cref="StopTracing"/> on the tracing screen, if it is the one shown.</summary>
    public static void StopTracingHere()
    {
        if (instance is { } engine && engine) engine.StopTracing();
    }

    public void EnableGameManager() => isRunning = true;

    /// <summary>
    /// Stops the filling alone: presses, releases and the hand's movement are still handled.
    /// </summary>
    public void DisableGameManager() => isRunning = false;

    public void SetShapeOrderColor()
    {
        if (currentPencil != null && shapeOrder != null) shapeOrder.color = currentPencil.value;
    }

    public void EnableHand() => SetHandShown(true);

    public void DisableHand() => SetHandShown(false);

    /// <summary>
    /// Switches whichever picture component the hand has, while the object itself stays active and
    /// goes on following the pointer.
    /// </summary>
    void SetHandShown(bool shown)
    {
        if (hand == null) return;
        var picture = hand.GetComponent<Graphic>();
        if (picture != null) picture.enabled = shown;
        var sprite = hand.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.enabled = shown;
    }

    void SetWinEffect(bool active)
    {
        if (winEffect == null) return;
        winEffect.gameObject.SetActive(active);
        if (active) winEffect.Play();
    }

    static Animator? NextButtonAnimator => GameObject.Find("NextButton")?.GetComponent<Animator>();

    static Dialog? ResetDialog => GameObject.Find("ResetConfirmDialog")?.GetComponent<Dialog>();

    /// <summary>Builds the shape of the selected catalogue entry in place of the one shown.</summary>
    internal void CreateShape()
    {
        timer?.Stop();
        SetWinEffect(false);
        ResetDialog?.Hide();
        Area.Hide();
        winDialog?.Hide();
        NextButtonAnimator?.SetBool("Select", false);

        if (shape != null && shape) Destroy(shape.gameObject);
        shape = null;
        path = null;
        pathFillImage = null;
        targetQuarter = 90;

        var catalogue = Catalogue;
        if (shapeOrder != null)
            shapeOrder.text = (SelectedID + 1).ToString(CultureInfo.InvariantCulture) + "/" + catalogue.shapes.Count.ToString(CultureInfo.InvariantCulture);

        var entry = catalogue.GetCurrentShape();
        if (entry.gamePrefab != null)
        {
            var copy = Instantiate(entry.gamePrefab, Vector3.zero, Quaternion.identity);
            var local = copy.transform.localPosition;
            var scale = copy.transform.localScale;
            copy.transform.SetParent(shapeParent, false);
            copy.transform.localPosition = local;
            copy.transform.localScale = scale;
            copy.name = entry.gamePrefab.name;
            shape = copy.GetComponent<Shape>();
        }
        if (shape == null) return;

        Spell();
        var title = shape.GetTitle();
        // "tracing.writeLetter", "tracing.resetNumber" …: the shape's kind picks the words.
        var kind = shapeLabel == "Number" ? "Number" : "Letter";
        if (writeText != null) writeText.text = Texts.Format("tracing.write" + kind, title);
        if (ResetMessage() is { } message) message.text = Texts.Format("tracing.reset" + kind, title);
        // Back to 0 with a full bar once the shape is there; the clock waits for the first stroke.
        timer?.Reset();
        isRunning = true;
    }

    static Text? ResetMessage()
    {
        var dialog = GameObject.Find("ResetConfirmDialog");
        return dialog == null ? null : FindTagged(dialog.transform, "Message")?.GetComponent<Text>();
    }

    /// <summary>
    /// Searches at any depth, a child's own subtree before its next sibling; null when no tag
    /// matches.
    /// </summary>
    static GameObject? FindTagged(Transform parent, string tag)
    {
        foreach (Transform child in parent)
        {
            if (child.gameObject.tag == tag) return child.gameObject;
            if (FindTagged(child, tag) is { } found) return found;
        }
        return null;
    }

    protected override void Update()
    {
        var cam = Camera.main;
        if (cam == null) return;
        DrawHand(GetCurrentPlatformClickPosition(cam));
        if (leaving || shape == null || shape.completed) return;

        if (Input.GetMouseButtonDown(0))
        {
            hit2d = PointQuery(cam);
            var tag = hit2d.collider != null ? hit2d.collider.gameObject.tag : null;
            if (tag == "Start")
            {
                OnStartHitCollider(hit2d);
                shape.CancelInvoke();
            }
            if (tag is "Start" or "Collider")
            {
                shape.DisableTracingHand();
                EnableHand();
            }
        }
        else if (Input.GetMouseButtonUp(0))
        {
            DisableHand();
            shape.Invoke(nameof(Shape.EnableTracingHand), 1);
            ResetPath();
        }

        if (!isRunning || path == null || pathFillImage == null || path.completed) return;
        hit2d = PointQuery(cam);
        var finger = (Vector2)GetCurrentPlatformClickPosition(cam);
        var stays = StaysOnStroke(path, lastFinger, finger);
        lastFinger = finger;
        if (stays)
        {
            switch (path.fillMethod)
            {
                case Path.FillMethod.Radial:
                    RadialFill();
                    break;
                case Path.FillMethod.Linear:
                    LinearFill();
                    break;
                case Path.FillMethod.Point:
                    PointFill();
                    break;
            }
        }
        else
        {
            PlayOneShot(wrongSFX);
            ResetPath();
        }
    }

    /// <summary>
    /// With a zero direction the ray tests just the point under the pointer.
    /// </summary>
    RaycastHit2D PointQuery(Camera cam) => Physics2D.Raycast(GetCurrentPlatformClickPosition(cam), Vector2.zero);

    /// <summary>The pointer in world space, z = 0.</summary>
    internal static Vector3 GetCurrentPlatformClickPosition(Camera camera)
    {
        // The desktop follows the mouse, which the host also moves with the first touch.
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(world.x, world.y, 0);
    }

    internal void DrawHand(Vector3 position)
    {
        if (hand != null) hand.position = position;
    }

    void PlayOneShot(AudioClip? clip)
    {
        if (clip != null && effectsAudioSource != null) CommonUtil.PlayOneShotClipAt(clip, Vector3.zero, effectsAudioSource.volume);
    }
}
