/*
 * Builds one page dot for ShapesTable and ties it to its page, so that a tap hands UIEvents the
 * dot together with the group it stands for.
 */
namespace Kendara.Game;

/// <summary>A page dot of the album: tapping it glides to its page.</summary>
public sealed class Pointer : Behaviour
{
    public Group? group;

    /// <summary>Creates the dot of page <paramref name="groupIndex"/> ("Pointer-01" …).</summary>
    public static void CreatePointer(int groupIndex, GameObject? levelsGroup, Prefab? pointerPrefab, Transform? pointersParent)
    {
        if (levelsGroup == null || pointerPrefab == null || pointersParent == null) return;
        var dot = Instantiate(pointerPrefab, Vector3.zero, Quaternion.identity);
        dot.transform.SetParent(pointersParent);
        // ScrollSlider.Init sorts the dots by this name and matches them to pages by position, so
        // it must sort in the same order as the "Group-" names.
        dot.name = "Pointer-" + CommonUtil.IntToString(groupIndex + 1);
        dot.transform.localScale = Vector3.one;
        if (dot.transform is RectTransform rt)
        {
            rt.offsetMax = Vector2.zero;
            rt.offsetMin = Vector2.zero;
        }
        var pointer = dot.GetComponent<Pointer>();
        if (pointer == null) return;
        pointer.group = levelsGroup.GetComponent<Group>();
        dot.GetComponent<Button>()?.onClick.AddListener(() => FindObjectOfType<UIEvents>()?.PointerButtonEvent(pointer));
    }
}
