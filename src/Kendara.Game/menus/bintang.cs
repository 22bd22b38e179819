#pragma warning disable CS8981 // the scene refers to the star by its own lower-case name
namespace Kendara.Game;

/// <summary>A twinkling star of the scenery that chimes when its animation (or a tap) asks.</summary>
public sealed class bintang : Behaviour, IDecoration
{
    public void mainkanSFX() => Root.instance!.playSfx("korek");
}
