/*
 * Instantiates an album page, zeroes its offsets and fixes its column count; ShapesTable then
 * fills it with tiles, and ScrollSlider reads Index to turn the page nearest to the centre back
 * into a page number.
 */
namespace Kendara.Game;

/// <summary>A page of the album.</summary>
public sealed class Group : Behaviour
{
    /// <summary>0-based page number.</summary>
    public int Index;

    /// <summary>Creates page <paramref name="groupIndex"/> ("Group-01" …) under the pages' parent.</summary>
    public static GameObject CreateGroup(Prefab levelsGroupPrefab, Transform groupsParent, int groupIndex, int columnsPerGroup)
    {
        var page = Instantiate(levelsGroupPrefab, Vector3.zero, Quaternion.identity);
        page.transform.SetParent(groupsParent);
        // ScrollSlider.Init sorts the pages by this name, so the number must sort in the order of
        // groupIndex for groups[i] to be page i.
        page.name = "Group-" + CommonUtil.IntToString(groupIndex + 1);
        page.transform.localScale = Vector3.one;
        if (page.transform is RectTransform rt)
        {
            rt.offsetMax = Vector2.zero;
            rt.offsetMin = Vector2.zero;
        }
        var group = page.GetComponent<Group>();
        if (group != null) group.Index = groupIndex;
        var grid = page.GetComponent<GridLayoutGroup>();
        if (grid != null)
        {
            grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            grid.constraintCount = columnsPerGroup;
        }
        return page;
    }
}
