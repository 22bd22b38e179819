/*
 * Checks the focus ring that makes the game playable from the keyboard: when it shows, where
 * arrows and Tab take it, and that it suffices for a whole quiz. Focused() gives the object under
 * the ring and is null once the pointer takes over. Choose moves through the scene by keys alone,
 * while FocusOn sets a known starting place for the arrow checks.
 */
using Kendara.Game.Tests.Games;

namespace Kendara.Game.Tests.Menus;

public sealed class KeyboardPlayTests
{
    /// <summary>
    /// The ring object is looked up even while hidden, so its active flag is what tells whether it
    /// shows.
    /// </summary>
    static bool RingShown(HeadlessApp app) => app.Get("SceneFader/FocusRing").activeSelf;

    [Fact]
    public void The_ring_appears_with_the_first_key_and_goes_when_the_mouse_moves()
    {
        using var app = GameApp.Start("PilihPermainan");
        app.Step(5);
        Assert.False(RingShown(app));
        app.PressKey(KeyCode.RightArrow);
        app.Step();
        Assert.True(RingShown(app));
        Assert.NotNull(app.Focused());

        app.Input.PointerMove(new Vector2(300, 300));
        app.Step(2);
        Assert.False(RingShown(app));
        Assert.Null(app.Focused());
    }

    [Fact]
    public void Arrows_move_the_ring_to_the_neighbour_in_their_direction()
    {
        using var app = GameApp.Start("PilihPermainan");
        // The four arrows walk a square of tiles and end where they began, so each direction is
        // checked once and a wrong neighbour breaks the steps after it.
        app.FocusOn(app.Get("Canvas/Tebak Nama"));
        app.PressKey(KeyCode.RightArrow);
        Assert.Equal("Tebak Suara", app.Focused()!.name);
        app.PressKey(KeyCode.DownArrow);
        Assert.Equal("Menghitung", app.Focused()!.name);
        app.PressKey(KeyCode.LeftArrow);
        Assert.Equal("Mencocokkan", app.Focused()!.name);
        app.PressKey(KeyCode.UpArrow);
        Assert.Equal("Tebak Nama", app.Focused()!.name);
    }

    [Fact]
    public void A_box_keeps_the_ring_inside_it()
    {
        using var app = GameApp.Start("GameTebakNama");
        app.Choose(app.Get("Canvas/Help"));
        Assert.True(app.IsOpen("HelpBox"));
        // Several Tabs in a row, checked after each one, catch focus escaping when it moves on
        // from the last control in the box.
        for (var i = 0; i < 6; i++)
        {
            app.PressKey(KeyCode.Tab);
            Assert.True(app.Focused()!.transform.IsChildOf(app.Get("Canvas/HelpBox").transform), $"the ring left the box for {app.Focused()!.name}");
        }
    }

    [Fact]
    public void Tebak_Nama_can_be_played_from_the_hub_to_the_end_box_with_the_keyboard_alone()
    {
        using var app = GameApp.Start("PilihPermainan");
        app.Choose(app.Get("Canvas/Tebak Nama"));
        app.RunFor(GameApp.Fade);
        Assert.Equal("GameTebakNama", app.Scene);
        for (var level = 1; level <= 10; level++)
        {
            // The answer is looked up anew on each level, since the reload brings another
            // question. Level ten goes straight on to the end box.
            app.Choose(app.PictureOf(app.Answer(Quiz.TebakNama)).gameObject);
            if (level < 10) app.RunFor(QuizChild.PraiseAndReload);
        }
        var end = app.WaitForEndBox();
        Assert.Equal(100, end.Score);
        app.Choose(app.Get("Canvas/EndBox/Card/Menu"));
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);
    }
}
