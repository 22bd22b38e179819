namespace Kendara.Engine;

/// <summary>
/// Builds the frame's <see cref="DrawList"/> after LateUpdate: layout is applied, then the sort
/// units are emitted bottom to top (ascending sorting order, ties in hierarchy order; overlay
/// canvases last), each canvas's elements in hierarchy order so later siblings draw on top.
/// The host reads <see cref="DrawList"/> after each <c>Runtime.Tick</c>.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    internal readonly CameraRegistry cameras = new();
    readonly SceneWalk walk = new();

    internal RenderSystem(Runtime runtime) : base(runtime) { }

    /// <summary>The picture of the last rendered frame.</summary>
    public DrawList DrawList { get; } = new();

    public override void OnRender() => Build();

    /// <summary>Describes the current state of the scenes now (also used by tests and benchmarks).</summary>
    public DrawList Build()
    {
        LayoutRebuilder.RebuildAll(runtime);
        walk.Build(runtime);
        var list = DrawList;
        list.Clear();
        list.background = Camera.main.backgroundColor;
        foreach (var u in walk.units)
        {
            switch (u.kind)
            {
                case SceneWalk.UnitKind.Canvas:
                    for (var i = u.first; i <= u.last && i < walk.ui.Count; i++)
                    {
                        var e = walk.ui[i];
                        if (e.unit != u.seq) continue;
                        e.graphic.Emit(list, new UIDrawContext(u.map, e.alpha, e.hasClip, e.clip, e.matrix, e.rect));
                    }
                    break;
                case SceneWalk.UnitKind.Sprite:
                    ((SpriteRenderer)u.owner).Emit(list, u.map);
                    break;
                case SceneWalk.UnitKind.Line:
                    ((LineRenderer)u.owner).Emit(list, u.map);
                    break;
                case SceneWalk.UnitKind.Particles:
                    ((ParticleSystem)u.owner).Emit(list, u.map);
                    break;
            }
        }
        return list;
    }
}
