namespace Kendara.Game;

/// <summary>The credits screen: back key and back button lead to the main menu.</summary>
public sealed class CreditsController : Behaviour
{
    protected override void Start() => Root.instance!.stopSfx();

    protected override void Update() => Root.instance!.AndroidBackPress(1);

    public void BackPress()
    {
        Root.instance!.playSfx("button");
        SceneFader.instance!.LoadLevel(SceneNames.Menu);
    }
}
