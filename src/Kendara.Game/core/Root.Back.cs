namespace Kendara.Game;

// The device back key.
public sealed partial class Root
{
    /// <summary>
    /// Called every frame by a scene with its kind: on the back key, kind 2 (games, gallery)
    /// resets the game state and returns to the hub, kind 1 (hub, credits) to the main menu.
    /// </summary>
    public void AndroidBackPress(int jenis)
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        switch (jenis)
        {
            case 2:
                NormalizeVar();
                SceneFader.instance!.StartCoroutine(SceneFader.instance.FadeInOut(SceneNames.PilihPermainan));
                break;
            case 1:
                SceneFader.instance!.StartCoroutine(SceneFader.instance.FadeInOut(SceneNames.Menu));
                break;
        }
    }
}
