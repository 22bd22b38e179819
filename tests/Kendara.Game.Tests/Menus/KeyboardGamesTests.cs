/*
 * Plays four games through all ten levels by keyboard, from the hub tile to the end box and back
 * to the hub. OpenWithKeys starts the app and opens the tile, each test loops over the levels with
 * its own way of solving them, and EndsInTheEndBox checks the result. The loops wait for a next
 * level after levels 1 to 9; the tenth leads to the end box instead.
 */
using Kendara.Game.Tests.Games;
using Kendara.Game.Tests.Games.Drag;
using Kendara.Game.Tests.Games.Menjodohkan;

namespace Kendara.Game.Tests.Menus;

/// <summary>Whole games from the hub to their end box, played with the keyboard alone.</summary>
public sealed class KeyboardGamesTests
{
    /// <summary>
    /// Hands over a running app that the caller must dispose, which the tests do with using.
    /// </summary>
    static HeadlessApp OpenWithKeys(string tile)
    {
        var app = GameApp.Start(SceneNames.PilihPermainan);
        app.Choose(app.Get("Canvas/" + tile));
        app.RunFor(GameApp.Fade);
        return app;
    }

    static void EndsInTheEndBox(HeadlessApp app)
    {
        var end = app.WaitForEndBox();
        // A game played without a wrong answer is expected to end with 100, so a stray key press
        // that cost points would show here.
        Assert.Equal(100, end.Score);
        app.Choose(app.Get("Canvas/EndBox/Card/Menu"));
        app.RunFor(GameApp.Fade);
        Assert.Equal(SceneNames.PilihPermainan, app.Scene);
    }

    [Fact]
    public void Acak_Kata_is_spelt_to_the_end_with_Tab_and_Enter()
    {
        using var app = OpenWithKeys("Acak Kata");
        Assert.Equal(SceneNames.GameAcakKata, app.Scene);
        app.RunFor(1);
        for (var level = 1; level <= 10; level++)
        {
            while (app.Written().Length < app.Word().Length)
            {
                var next = app.Word()[app.Written().Length].ToString();
                app.Choose(app.TilesShowing(next).First());
            }
            // No reload follows level 10, and the wait for the end box takes over there. The extra
            // second matches the pause before the first level.
            if (level < 10) app.RunFor(QuizChild.PraiseAndReload + 1);
        }
        EndsInTheEndBox(app);
    }

    [Fact]
    public void Mencocokkan_pictures_are_carried_into_their_shadows_to_the_end()
    {
        using var app = OpenWithKeys("Mencocokkan");
        Assert.Equal(SceneNames.GameMencocokkan, app.Scene);
        for (var level = 1; level <= 10; level++)
        {
            app.CarryTo(app.RightPicture(), app.Shadow());
            if (level < 10) app.AwaitNextLevel();
        }
        EndsInTheEndBox(app);
    }

    [Fact]
    public void Mengingat_boards_are_cleared_with_the_arrows_and_Enter()
    {
        using var app = OpenWithKeys("Mengingat");
        Assert.Equal(SceneNames.GameMengingat, app.Scene);
        for (var level = 1; level <= 10; level++)
        {
            app.ClearBoardWithKeys();
            if (level < 10) app.RunFor(QuizChild.PraiseAndReload);
        }
        EndsInTheEndBox(app);
    }

    [Fact]
    public void Menjodohkan_lines_are_drawn_with_Enter_on_a_name_and_Enter_on_its_picture()
    {
        using var app = OpenWithKeys("Menjodohkan");
        Assert.Equal(SceneNames.GameMenjodohkan, app.Scene);
        app.RunFor(1);
        for (var level = 1; level <= 10; level++)
        {
            while (app.Names().Any(s => !s.connected))
            {
                var name = app.OpenName();
                app.CarryTo(name.gameObject, app.PictureFor(name).gameObject);
                // Checked right after the carry, so a line that was not drawn fails with its name
                // and level and does not keep the loop running on the same name.
                Assert.True(name.connected, $"no line from {MatchingChild.NameOn(name)} on level {level}");
            }
            // After the last level nothing reloads, so the wait is just the win delay and a tenth
            // of a second to get past it.
            app.RunFor(level < 10 ? MatchingChild.WinAndReload : GameManager2.WinDelay + 0.1);
        }
        EndsInTheEndBox(app);
    }
}
