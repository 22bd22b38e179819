namespace Kendara.Engine;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies into everything drawn below it; with
/// <see cref="blocksRaycasts"/> off the pointer passes through the subtree; with
/// <see cref="interactable"/> off its controls are disabled.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alphaValue = 1;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = float.IsNaN(value) ? 0 : Mathf.Clamp01(value);
    }

    public bool blocksRaycasts { get; set; } = true;
    public bool interactable { get; set; } = true;
    /// <summary>When set, groups above this one have no effect on its subtree.</summary>
    public bool ignoreParentGroups { get; set; }
}
