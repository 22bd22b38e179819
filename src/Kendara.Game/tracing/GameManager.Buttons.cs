using Path = TracingPackage.Path;

namespace Kendara.Game;

// What the tracing scene's buttons ask of the engine: next, previous, speak, reset.
public sealed partial class GameManager
{
    /// <summary>The next shape once it is unlocked; after the last one, back to the album.</summary>
    public void NextShape()
    {
        var n = Catalogue.shapes.Count;
        var id = SelectedID;
        if (id >= 0 && id < n - 1)
        {
            if (DataManager.IsShapeLocked(id + 1))
            {
                PlayOneShot(lockedSFX);
                return;
            }
            SelectedID = id + 1;
            CreateShape();
        }
        else if (id == n - 1)
        {
            UIEvents.instance?.LoadAlbumScene();
        }
        else
        {
            PlayOneShot(lockedSFX);
        }
    }

    public void PreviousShape()
    {
        var id = SelectedID;
        if (id >= 1 && id < Catalogue.shapes.Count)
        {
            SelectedID = id - 1;
            CreateShape();
        }
        else
        {
            PlayOneShot(lockedSFX);
        }
    }

    /// <summary>Speaks the shape's name on the second audio player, through Root so that its words are captioned.</summary>
    public void Spell()
    {
        var clip = ShapesManager.instance?.GetCurrentShape().clip;
        if (clip == null || AudioSources.instance?.Voice is not { } voice) return;
        if (Root.instance is { } root && root) root.Speak(voice, clip);
    }

    /// <summary>Clears every stroke of the shown shape and starts the time again; stored progress stays.</summary>
    public void ResetShape()
    {
        if (shape == null) return;
        SetWinEffect(false);
        NextButtonAnimator?.SetBool("Select", false);
        Area.Hide();
        winDialog?.Hide();
        shape.completed = false;
        shape.GetComponent<Animator>()?.SetBool("Completed", false);
        shape.CancelInvoke();
        shape.DisableTracingHand();
        foreach (var p in FindObjectsOfType<Path>()) p.Reset();
        shape.Invoke(nameof(Shape.EnableTracingHand), 2);
        shape.ShowPathNumbers(shape.GetCurrentPathIndex());
        timer?.Reset();
        Spell();
    }
}
