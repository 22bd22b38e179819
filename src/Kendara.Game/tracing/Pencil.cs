namespace Kendara.Game;

/// <summary>A colour to trace with; the selected pencil stands out through its animation.</summary>
public sealed class Pencil : Behaviour
{
    public Color value = Colors.whiteColor;

    protected override void Start()
    {
        var button = GetComponent<Button>();
        button?.onClick.AddListener(() => UIEvents.instance?.PencilClickEvent(this));
    }

    public void EnableSelection() => GetComponent<Animator>()?.SetBool("RunScale", true);

    public void DisableSelection() => GetComponent<Animator>()?.SetBool("RunScale", false);
}
