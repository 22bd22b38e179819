/*
 * Moves the album between pages by changing currentGroupIndex and then calling GoToCurrentGroup,
 * which measures the target position and sets isLerping; Update then calls SnapToGroup each frame
 * until the content is close enough. ShapesTable calls Init once the pages and dots exist and are
 * active, having already chosen currentGroupIndex. Code that changes the index must dim the old
 * dot first, because the dot methods act on whatever page is current.
 */
using System.Globalization;

namespace Kendara.Game;

/// <summary>
/// Pages through the album: glides the scroll content to the current page, keeps the page dots
/// and arrows in step, answers swipes and the arrow keys, and keeps only the pages around the
/// current one alive.
/// </summary>
public sealed class ScrollSlider : Behaviour
{
    static readonly RuntimeLocal<ScrollSlider> current = new();

    public static ScrollSlider? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public GridLayoutGroup? groupsGridLayout;
    public ScrollRect? scrollRect;
    public RectTransform? scrollContent;
    public GridLayoutGroup? pointersGridLayout;
    public RectTransform? rectTransform;
    public Transform? nextButton, previousButton;
    public Text? currentGroupText;
    public Sprite? pointerEnabled, pointerDisabled;
    public float lerpSpeed = 8;
    public float groupWidthRatio = 1;
    public float groupHeightRatio = 1;
    public float groupSpacingRatio = 0.3f;
    public float pointersWidthRatio = 0.036f;
    public float pointersHeightRatio = 1;
    public float pointersSpacingRatio = 0.002f;
    public bool loop = true;
    /// <summary>
    /// Sorted by name in Init; a position here is the page number, and pointers follows the same
    /// order.
    /// </summary>
    public GameObject[] groups = Array.Empty<GameObject>();
    public GameObject[] pointers = Array.Empty<GameObject>();
    public Transform? callBackHolder;
    public string changeGroupCallBack = "OnChangeGroup";
    /// <summary>
    /// 0-based; ShapesTable sets it while building the tiles, so Init opens the album on that page.
    /// </summary>
    public int currentGroupIndex;
    /// <summary>
    /// Where the glide is now; SnapToGroup moves its x towards groupAnchoredPosition and copies it
    /// to the content.
    /// </summary>
    public Vector3 tempAnchoredPostion;
    public Vector3 groupAnchoredPosition;
    public bool isLerping;
    /// <summary>
    /// The aspect ratio the grids were last sized for; Update overwrites it after each resize.
    /// </summary>
    public float initialAspectRatio;
    /// <summary>
    /// The glide speed in force: 256 for the first placement in Init, lerpSpeed from the next
    /// GoToCurrentGroup on.
    /// </summary>
    public float tempLerpSpeed;

    /// <summary>Swipes released faster than this (content units a second) turn the page.</summary>
    public const float SwipeVelocity = 350;

    protected override void Awake()
    {
        // The first slider keeps the slot; a later one takes it only when the stored one is null
        // or destroyed.
        if (instance == null || !instance) instance = this;
    }

    public void Init()
    {
        pointers = GameObject.FindGameObjectsWithTag("Pointer").OrderBy(g => g.name, StringComparer.CurrentCulture).ToArray();
        groups = GameObject.FindGameObjectsWithTag("Group").OrderBy(g => g.name, StringComparer.CurrentCulture).ToArray();
        scrollRect = GetComponent<ScrollRect>();
        rectTransform = (RectTransform)transform;
        initialAspectRatio = Camera.main?.aspect ?? 0;
        SizeGrids();
        isLerping = true;
        if (groups.Length == 0) Debug.LogWarning("No groups found");
        // Forces a layout pass, so that the pages have their real positions before
        // GoToCurrentGroup measures them.
        SnapToGroup();
        GoToCurrentGroup();
        // Must come after GoToCurrentGroup, which resets the speed. At 60 frames a second 256 / 60
        // is about 4.3, which Lerp clamps to 1, so the opening page is reached in one step instead
        // of a visible glide.
        tempLerpSpeed = 256;
    }

    /// <summary>
    /// Cell sizes and gaps are shares of the visible area. With the default ratios and a width of
    /// 1000, a page is 1000 wide with a gap of 300, so neighbouring pages lie 1300 apart.
    /// </summary>
    void SizeGrids()
    {
        if (rectTransform == null) return;
        var visible = rectTransform.rect;
        if (groupsGridLayout != null)
        {
            groupsGridLayout.spacing = new Vector2(visible.width * groupSpacingRatio, 0);
            groupsGridLayout.cellSize = new Vector2(visible.width * groupWidthRatio, visible.height * groupHeightRatio);
        }
        if (pointersGridLayout != null)
        {
            var bar = ((RectTransform)pointersGridLayout.transform).rect;
            pointersGridLayout.spacing = new Vector2(bar.width * pointersSpacingRatio, 0);
            pointersGridLayout.cellSize = new Vector2(bar.width * pointersWidthRatio, bar.height * pointersHeightRatio);
        }
    }

    protected override void Update()
    {
        // Without a main camera the stored ratio is compared with itself, so nothing is resized.
        var aspect = Camera.main?.aspect ?? initialAspectRatio;
        if (aspect != initialAspectRatio)
        {
            SizeGrids();
            initialAspectRatio = aspect;
        }
        if (isLerping) SnapToGroup();
        if (Input.GetKeyDown(KeyCode.RightArrow)) NextGroup();
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) PreviousGroup();
    }

    /// <summary>
    /// Brings arrows, page text, dot and glide target in line with currentGroupIndex, which must
    /// already be a valid index into groups. It also runs when the index has not changed, which
    /// glides a half-dragged page back into place.
    /// </summary>
    public void GoToCurrentGroup()
    {
        if (groups.Length == 0) return;
        tempLerpSpeed = lerpSpeed;
        DisableFarGroups(currentGroupIndex);
        var last = groups.Length - 1;
        // Only the buttons are disabled at the ends; with loop on, swipes and arrow keys still
        // wrap round.
        if (groups.Length < 2)
        {
            DisableNextButton();
            DisablePreviousButton();
        }
        else if (currentGroupIndex == 0)
        {
            DisablePreviousButton();
            EnableNextButton();
        }
        else if (currentGroupIndex == last)
        {
            DisableNextButton();
            EnablePreviousButton();
        }
        else
        {
            EnableNextButton();
            EnablePreviousButton();
        }
        if (currentGroupText != null)
            currentGroupText.text = (currentGroupIndex + 1).ToString(CultureInfo.InvariantCulture) + "/" + groups.Length.ToString(CultureInfo.InvariantCulture);
        // Leftover scroll momentum would otherwise push the content against the glide.
        scrollRect?.StopMovement();
        CalcualteGroupAnchoredPosition(groups[currentGroupIndex]);
        // The glide starts from where the content is now, so a released drag continues without a
        // jump.
        if (scrollContent != null) tempAnchoredPostion = new Vector3(scrollContent.anchoredPosition.x, scrollContent.anchoredPosition.y, 0);
        EnableCurrentPointer();
        isLerping = true;
        if (callBackHolder != null && !string.IsNullOrEmpty(changeGroupCallBack))
            callBackHolder.gameObject.SendMessage(changeGroupCallBack, currentGroupIndex);
    }

    /// <summary>The content's anchored position that centres the page in the visible area.</summary>
    public void CalcualteGroupAnchoredPosition(GameObject group)
    {
        // Content and page are measured in the slider's own space and subtracted, so the current
        // scroll position cancels out. With a width of 1000 and a page centre 1800 to the right of
        // the content's origin, x becomes -1800 + 500 = -1300.
        if (scrollContent == null || rectTransform == null) return;
        var c = transform.InverseTransformPoint(scrollContent.position);
        var p = transform.InverseTransformPoint(group.transform.position);
        groupAnchoredPosition = new Vector3(c.x - p.x + rectTransform.rect.width * 0.5f, c.y - p.y, 0);
    }

    /// <summary>One step of the glide towards the current page.</summary>
    public void SnapToGroup()
    {
        if (groups.Length == 0 || scrollContent == null) return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(scrollContent);
        // Each step covers a share of the remaining gap: at speed 8 and 60 frames a second about
        // 0.13, or some 173 of 1300 units. The steps shrink as the gap does, so a distance of 5
        // units counts as arrived.
        tempAnchoredPostion.x = Mathf.Lerp(tempAnchoredPostion.x, groupAnchoredPosition.x, tempLerpSpeed * Time.smoothDeltaTime);
        tempAnchoredPostion.y = 0;
        scrollContent.anchoredPosition = new Vector2(tempAnchoredPostion.x, 0);
        if (Vector2.Distance(new Vector2(tempAnchoredPostion.x, 0), new Vector2(groupAnchoredPosition.x, groupAnchoredPosition.y)) <= 5) isLerping = false;
    }

    public void NextGroup()
    {
        if (groups.Length == 0) return;
        if (currentGroupIndex + 1 < groups.Length)
        {
            // Dims the old dot while the index still points at it; GoToCurrentGroup lights the new
            // one.
            DisableCurrentPointer();
            currentGroupIndex++;
        }
        else if (loop)
        {
            DisableCurrentPointer();
            currentGroupIndex = 0;
        }
        // On the last page with loop off the index stays as it was, and this only settles the
        // content again.
        GoToCurrentGroup();
    }

    public void PreviousGroup()
    {
        if (groups.Length == 0) return;
        if (currentGroupIndex - 1 >= 0)
        {
            DisableCurrentPointer();
            currentGroupIndex--;
        }
        else if (loop)
        {
            DisableCurrentPointer();
            currentGroupIndex = groups.Length - 1;
        }
        GoToCurrentGroup();
    }

    /// <summary>
    /// Stops the glide so that SnapToGroup does not overwrite the position the finger is dragging
    /// to.
    /// </summary>
    public void OnDragBegin() => isLerping = false;

    public void OnDragEnd()
    {
        if (groups.Length == 0) return;
        var v = scrollRect?.velocity.x ?? 0;
        // Positive velocity means the content moves right, which brings in the page on the left. A
        // speed of exactly 350 is not a swipe and falls through to the nearest page.
        if (v > SwipeVelocity)
        {
            PreviousGroup();
            return;
        }
        if (v < -SwipeVelocity)
        {
            NextGroup();
            return;
        }
        var x = transform.position.x;
        var nearest = groups[0];
        // Compares horizontal distances to the slider's position; on a tie the earlier page stays
        // chosen.
        foreach (var g in groups)
            if (Mathf.Abs(g.transform.position.x - x) < Mathf.Abs(nearest.transform.position.x - x)) nearest = g;
        DisableCurrentPointer();
        currentGroupIndex = nearest.GetComponent<Group>()?.Index ?? 0;
        GoToCurrentGroup();
    }

    public void EnableLerping() => isLerping = true;

    public void DisableLerping() => isLerping = false;

    public void EnableCurrentPointer() => SetPointer(pointerEnabled, 1);

    public void DisableCurrentPointer() => SetPointer(pointerDisabled, 0.3f);

    void SetPointer(Sprite? sprite, float alpha)
    {
        // There may be fewer dots than pages, or none when ShapesTable does not create them; the
        // call then does nothing.
        if (currentGroupIndex < 0 || currentGroupIndex >= pointers.Length) return;
        var image = pointers[currentGroupIndex].GetComponent<Image>();
        if (image == null) return;
        image.sprite = sprite;
        image.color = image.color.WithAlpha(alpha);
    }

    public void EnableNextButton() => SetInteractable(nextButton, true);

    public void DisableNextButton() => SetInteractable(nextButton, false);

    public void EnablePreviousButton() => SetInteractable(previousButton, true);

    public void DisablePreviousButton() => SetInteractable(previousButton, false);

    static void SetInteractable(Transform? button, bool on)
    {
        var b = button?.GetComponent<Button>();
        if (b != null) b.interactable = on;
    }

    /// <summary>Only the page shown and its neighbours keep live tiles.</summary>
    public void DisableFarGroups(int groupIndex)
    {
        if (groupIndex < 0 || groupIndex >= groups.Length) return;
        for (var i = 0; i < groups.Length; i++)
        {
            // Neighbours do not wrap: with five pages, page 0 keeps pages 0 and 1, and page 4
            // keeps 3 and 4.
            if (Mathf.Abs(i - groupIndex) <= 1) CommonUtil.EnableChildern(groups[i].transform);
            else CommonUtil.DisableChildern(groups[i].transform);
        }
    }
}
