namespace Kendara.Game.Scenes;

/// <summary>
/// The scenes the matching screens' button handlers can ask for: "Main" is the main menu and
/// "Level" followed by a number is Menjodohkan at that level. The game's own flow never leads here.
/// </summary>
public static class MatchingShellScenes
{
    [Scene(SceneNames.Main)]
    public static void BuildMain(Scene scene) => MenuScene.Build(scene);

    [Scene("Level1"), Scene("Level2"), Scene("Level3"), Scene("Level4"), Scene("Level5"),
     Scene("Level6"), Scene("Level7"), Scene("Level8"), Scene("Level9"), Scene("Level10")]
    public static void BuildLevel(Scene scene)
    {
        if (Root.instance is { } root && int.TryParse(scene.name.AsSpan("Level".Length), out var n)) root.tingkat = n;
        GameMenjodohkanScene.Build(scene);
    }
}
