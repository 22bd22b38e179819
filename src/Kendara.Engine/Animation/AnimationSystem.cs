/*
 * Works in two passes each frame: it first walks the active hierarchy and gathers the components
 * to move, then advances them with the frame's time step. The gathered list is kept afterwards,
 * and BusyNextFrame reads it to tell whether anything still needs frames.
 */
namespace Kendara.Engine;

/// <summary>Advances animators, plain animations and particle systems after Update, in hierarchy order.</summary>
internal sealed class AnimationSystem : EngineSystem
{
    readonly List<Component> found = new();

    public AnimationSystem(Runtime runtime) : base(runtime) { }

    public override void OnPostUpdate()
    {
        found.Clear();
        foreach (var root in runtime.AllRoots()) Collect(root);
        var scaled = runtime.DeltaTime;
        var unscaled = runtime.UnscaledDeltaTime;
        foreach (var c in found)
        {
            // Checked again after gathering, because advancing an earlier component can run clip
            // events or active curves that destroy or deactivate this one's object.
            if (c.IsDestroyed || !c.gameObject.activeInHierarchy) continue;
            switch (c)
            {
                case Animator a when a.enabled:
                    // Only animators can choose unscaled time; plain animations and particle
                    // systems take the scaled step.
                    a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
                    break;
                case Animation an when an.enabled:
                    an.Advance(scaled);
                    break;
                case ParticleSystem ps when ps.enabled:
                    ps.Simulate(scaled);
                    break;
            }
        }
    }

    /// <summary>True while an animator, a plain animation or a particle system found last frame is still moving.</summary>
    public override bool BusyNextFrame
    {
        get
        {
            // Reads the list from the last OnPostUpdate, so a component added since then is not
            // considered until the next pass.
            foreach (var c in found)
            {
                if (c.IsDestroyed || !c.gameObject.activeInHierarchy) continue;
                var busy = c switch
                {
                    Animator a => a.enabled && !a.Settled,
                    Animation an => an.enabled && an.isPlaying,
                    ParticleSystem ps => ps.enabled && ps.isPlaying,
                    _ => false,
                };
                if (busy) return true;
            }
            return false;
        }
    }

    void Collect(GameObject go)
    {
        // Checking activeSelf is enough, because the walk starts at the roots and never enters an
        // inactive parent. Parents are added before their children.
        if (go.IsDestroyed || !go.activeSelf) return;
        foreach (var c in go.components)
            if (c is Animator or Animation or ParticleSystem) found.Add(c);
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].gameObject);
    }
}
