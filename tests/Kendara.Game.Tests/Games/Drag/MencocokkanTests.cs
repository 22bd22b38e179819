/*
 * Plays the picture-into-shadow game in a headless app and checks it by positions, labels, logged
 * sounds and the counters on GameApp.Root. OpenLevel fixes the picture order and the level before
 * it loads the scene, so a test knows which picture is asked. The whole-game tests instead take
 * the order the game deals and read the answer from the caption. A right drop raises tingkat and a
 * wrong one raises kesalahan, from which the end score follows.
 */
using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Games.Drag;

/// <summary>Mencocokkan played on screen: its pictures and caption, right and wrong drops, whole games with both mechanisms.</summary>
public sealed class MencocokkanTests
{
    /// <summary>Opens level <paramref name="level"/> asking for catalogue picture <paramref name="p"/>.</summary>
    static HeadlessApp OpenLevel(int p, int level = 1, HeadlessApp? app = null)
    {
        // A passed app is reused, so its sound log runs on across levels; without one, a new app
        // starts in the hub.
        app ??= GameApp.Start("PilihPermainan");
        var root = GameApp.Root;
        root.noAcakGambar = Enumerable.Range(0, 26).Where(i => i != p).ToList();
        // Level n reads entry n - 1. The picture is taken out of 0 to 25 first and then put back
        // at that index, so the order still holds each picture once: p = 5 on level 2 gives 0, 5,
        // 1, 2 and so on.
        root.noAcakGambar.Insert(level - 1, p);
        root.tingkat = level;
        SceneFader.instance!.LoadLevel(MencocokkanChild.Scene);
        app.RunFor(GameApp.Fade);
        Assert.Equal(MencocokkanChild.Scene, app.Scene);
        return app;
    }

    /// <summary>
    /// In these rows the three distractors follow the answer up to 11 and precede it from 12 on: 11
    /// goes with 12 to 14, but 12 with 9 to 11. That keeps 0 and 25 inside the catalogue.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 3, 0, 1, 2 })]
    [InlineData(11, new[] { 14, 11, 12, 13 })]
    [InlineData(12, new[] { 10, 11, 12, 9 })]
    [InlineData(25, new[] { 23, 24, 25, 22 })]
    public void The_holders_in_shuffled_order_show_the_answer_and_its_neighbours(int p, int[] expected)
    {
        using var app = OpenLevel(p);
        var game = app.Controller<DragDropGameController>();
        // noAcakNoJawaban holds indexes into dragObject, so reading the holders through it undoes
        // the shuffle and gives a fixed order to compare.
        var shown = game.noAcakNoJawaban.Select(s => DragChild.Shows(game.dragObject[s])).ToArray();
        Assert.Equal(expected.Select(VehicleCatalogue.PictureKey), shown);
        Assert.Equal(VehicleCatalogue.PictureKey(p), DragChild.Shows(app.Shadow()));
        Assert.Equal("shadow_" + VehicleCatalogue.PictureKey(p), app.Shadow().GetComponent<Image>()!.overrideSprite?.name);
        Assert.Equal("Tariklah Gambar " + VehicleCatalogue.Names[p] + " Ke Dalam Bayangan", app.Question());
        Assert.Equal(VehicleCatalogue.PictureKey(p), app.Asked());
    }

    [Fact]
    public void Level_one_speaks_the_prompt_then_the_name_and_later_levels_only_the_name()
    {
        using var app = OpenLevel(0);
        app.RunFor(1);
        double At(string clip) => app.Sounds.Last(e => e.Kind == AudioEventKind.Play && e.Clip == clip).Time;
        Assert.InRange(At("nama pic1") - At("mencocokkan"), 1.49, 1.55);
        // Started twice in the same frame on its one player: heard once.
        Assert.Single(app.Sounds.Where(e => e.Kind == AudioEventKind.Play && e.Clip == "mencocokkan").Select(e => e.Time).Distinct());

        // The speaker does nothing while the name plays, and repeats it once it is over.
        var before = app.Sounds.Count;
        app.Tap(app.Get("Canvas/Question/Speaker"));
        Assert.DoesNotContain("mencocokkan", app.PlayedSince(before));
        app.RunFor(1);
        app.Tap(app.Get("Canvas/Question/Speaker"));
        // Outlasts the 1.5 seconds or so between the prompt and the name, so both are in the log.
        app.RunFor(1.6);
        Assert.Equal(new[] { "mencocokkan", "nama pic1" }, app.PlayedSince(before).Where(c => c is "mencocokkan" or "nama pic1"));

        OpenLevel(5, level: 2, app);
        // Starts at the last sound already logged, not after it, because the name may have started
        // while the level was still opening.
        var level2 = app.Sounds.Count - 1;
        app.RunFor(0.3);
        Assert.DoesNotContain("mencocokkan", app.PlayedSince(level2));
        Assert.Contains("nama pic6", app.PlayedSince(level2));
    }

    [Fact]
    public void A_wrong_drop_sends_the_picture_back_and_counts_a_mistake_and_a_right_one_lands_once()
    {
        using var app = OpenLevel(4);
        var wrong = app.WrongPicture();
        var home = DragChild.WorldOf(wrong);
        var start = app.Sounds.Count;

        // A distractor on the shadow, then the right picture let go over empty sky: both wrong.
        app.DragOnto(wrong, app.Shadow());
        // A returned picture gets its old x and y but a z of 0, so the full start position can't
        // be compared.
        Assert.Equal(new Vector3(home.x, home.y, 0), DragChild.WorldOf(wrong));
        Assert.Equal(UIElementDraggerDragDrop.Return, wrong.transform.localScale);
        var right = app.RightPicture();
        var rightHome = DragChild.WorldOf(right);
        app.Drag(right, DragChild.Nowhere);
        Assert.Equal(new Vector3(rightHome.x, rightHome.y, 0), DragChild.WorldOf(right));
        Assert.Equal("Kesalahan : 2", app.MistakeLabel());
        Assert.Equal(2, GameApp.Root.kesalahan);
        Assert.Equal(new[] { "button", "salah", "button", "salah" }, app.PlayedSince(start).Where(c => c is "button" or "salah"));
        Assert.True(app.AnimatorAt("Canvas/Blink").InState("Blink"));

        // The right one lands on the shadow, grown to its size, and the praise opens.
        app.DragOnto(right, app.Shadow());
        Assert.Equal(DragChild.WorldOf(app.Shadow()), DragChild.WorldOf(right));
        Assert.Equal(UIElementDraggerDragDrop.PickUp, right.transform.localScale);
        Assert.Contains("terpasang", app.PlayedSince(start));
        Assert.Equal(2, GameApp.Root.tingkat);
        Assert.True(app.IsOpen("AnimBox"));

        // Lifting the landed picture again during the praise does nothing: the level counts once.
        app.Get("Canvas/AnimBox").SetActive(false);
        app.Drag(right, DragChild.Nowhere);
        Assert.Equal(DragChild.WorldOf(app.Shadow()), DragChild.WorldOf(right));
        app.DragOnto(right, app.Shadow());
        Assert.Equal(2, GameApp.Root.tingkat);
        Assert.Equal(2, GameApp.Root.kesalahan);
    }

    [Theory]
    [InlineData(DragMechanism.ScreenLevel)]
    [InlineData(DragMechanism.PerPiece)]
    public void Ten_levels_with_some_mistakes_end_in_the_end_box_without_a_last_praise(DragMechanism mechanism)
    {
        using var app = MencocokkanChild.Open(mechanism);
        var asked = new List<string>();
        for (var level = 1; level <= 10; level++)
        {
            Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());
            // The label shows the mistakes of earlier levels: 0, 1 and 2 on levels one to three,
            // then 3 for the rest.
            Assert.Equal("Kesalahan : " + (level <= 3 ? level - 1 : 3), app.MistakeLabel());
            asked.Add(app.Asked());
            if (level <= 3) app.DragOnto(app.WrongPicture(), app.Shadow());
            var last = level == 10;
            app.DragOnto(app.RightPicture(), app.Shadow());
            if (last) break;
            Assert.True(app.IsOpen("AnimBox"));
            Assert.Contains(app.TextOf("Canvas/AnimBox/Card/Word"), new[] { "BAGUS", "KEREN", "LANJUT", "MANTAP" });
            app.AwaitNextLevel();
        }

        Assert.Equal(10, asked.Distinct().Count());
        Assert.False(app.IsOpen("AnimBox"));
        Assert.True(app.IsOpen("EndBox"));
        // Three mistakes at two points each leave 100 - 6 = 94, which is also stored as the best
        // score.
        Assert.Equal(new ScreenDriver.EndBoxReading(94, 94, 3), app.EndBox());
        Assert.Equal(94, PlayerPrefs.GetInt("BestScoreMencocokkan"));
        app.RunFor(3);
        Assert.True(app.IsOpen("EndBox"));
        // The tenth right drop still raises tingkat, so 11 means finished; the three extra seconds
        // show that no reload follows.
        Assert.Equal(11, GameApp.Root.tingkat);
    }

    [Theory]
    [InlineData(DragMechanism.ScreenLevel)]
    [InlineData(DragMechanism.PerPiece)]
    public void The_keyboard_carries_the_picture_into_the_shadow(DragMechanism mechanism)
    {
        using var app = MencocokkanChild.Open(mechanism);
        app.CarryTo(app.RightPicture(), app.Shadow());
        Assert.Equal(2, GameApp.Root.tingkat);
        Assert.Equal(0, GameApp.Root.kesalahan);
        app.WaitForPraise();
    }

    /// <summary>
    /// The limit itself is outside: 0.999 snaps and 1.0 does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.999f, true)]
    [InlineData(1.0f, false)]
    [InlineData(1.5f, false)]
    public void A_picture_snaps_only_with_its_centre_closer_than_one_unit(float d, bool right) =>
        Assert.Equal(right, DragPiece.InReach(d));
}
