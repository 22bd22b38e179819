namespace Kendara.Game;

/// <summary>A start-up screen of the matching screens: as <see cref="Logo"/>, but it loads through <see cref="SceneLoader2"/>.</summary>
public sealed class Logo2 : Logo
{
    protected override void Load(string sceneName) => UIEvents2.Load(sceneName);
}
