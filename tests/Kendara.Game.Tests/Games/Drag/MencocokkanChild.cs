using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Games.Drag;

/// <summary>Mencocokkan as a child plays it: reads the vehicle's name in the caption and drags its picture into the shadow.</summary>
public static class MencocokkanChild
{
    public const string Scene = "GameMencocokkan";

    /// <summary>The game as shipped, from the hub; with another mechanism, its scene built around that one.</summary>
    public static HeadlessApp Open(DragMechanism mechanism = DragMechanism.ScreenLevel) => mechanism == DragMechanism.ScreenLevel
        ? DragChild.OpenFromHub("Mencocokkan", Scene)
        : DragChild.OpenWith(Scene, s => GameMencocokkanScene.Build(s, mechanism));

    public static GameObject[] Pictures(this HeadlessApp app) =>
        Enumerable.Range(1, 4).Select(k => app.Get($"Canvas/PlayArea/Picture{k}")).ToArray();

    public static GameObject Shadow(this HeadlessApp app) => app.Get("Canvas/PlayArea/Shadow");

    /// <summary>The picture key of the vehicle named in the caption.</summary>
    public static string Asked(this HeadlessApp app)
    {
        var q = app.Question();
        const string head = "Tariklah Gambar ", tail = " Ke Dalam Bayangan";
        Assert.StartsWith(head, q);
        Assert.EndsWith(tail, q);
        var index = VehicleCatalogue.Names.ToList().IndexOf(q[head.Length..^tail.Length]);
        Assert.True(index >= 0, q);
        return VehicleCatalogue.PictureKey(index);
    }

    public static GameObject RightPicture(this HeadlessApp app) => app.Pictures().Single(p => DragChild.Shows(p) == app.Asked());
    public static GameObject WrongPicture(this HeadlessApp app) => app.Pictures().First(p => DragChild.Shows(p) != app.Asked());
}
