namespace Kendara.Game;

// The device back key.
public sealed partial class Root
{
    /// <summary>The frame in which the back key closed a box, so no other caller acts on the same press.</summary>
    int boxClosedFrame = -1;

    /// <summary>
    /// Called every frame by a scene with its kind: on the back key, a box open over the screen
    /// (the help box) closes first; with nothing open, kind 2 (games, gallery) resets the game
    /// state and returns to the hub, kind 1 (hub, credits) to the main menu.
    /// </summary>
    public void AndroidBackPress(int jenis)
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || BackClosesBox()) return;
        switch (jenis)
        {
            case 2:
                NormalizeVar();
                SceneFader.instance!.LoadLevel(SceneNames.PilihPermainan);
                break;
            case 1:
                SceneFader.instance!.LoadLevel(SceneNames.Menu);
                break;
        }
    }

    /// <summary>
    /// On a back key press: closes the box open on top of the screen, if there is one, and says
    /// so (also to every later caller in the same frame), so that the press goes no further.
    /// </summary>
    public bool BackClosesBox()
    {
        if (boxClosedFrame == Time.frameCount) return true;
        if (BackCloses.Open() is not { } box) return false;
        boxClosedFrame = Time.frameCount;
        box.close!();
        return true;
    }
}
