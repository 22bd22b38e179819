using Kendara.Engine;

namespace Kendara.Desktop.Rendering;

/// <summary>Where the host finds the picture the engine described this frame.</summary>
public static class EngineFrame
{
    public static DrawList? DrawListOf(Runtime runtime) => runtime.GetSystem<RenderSystem>()?.DrawList;
}
