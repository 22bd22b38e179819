/*
 * Checks how DataManager turns a shape's id into PlayerPrefs keys and what it reads back. The kind
 * in GameApp.Root.jenisMenulis is part of each shape key, so the same id under "huruf" and "angka"
 * holds separate progress, and a test must set the kind before it reads or saves.
 */
using StarsNumber = Kendara.Game.ShapesManager.Shape.StarsNumber;

namespace Kendara.Game.Tests.Tracing;

/// <summary>The stored progress: keys that hold the kind of writing, and what missing or odd values read as.</summary>
public sealed class TracingProgressTests
{
    [Theory]
    [InlineData("huruf", 0, "Shape-huruf0-Stars", "Shape-huruf0-isLocked", "Shape-huruf0-Path-1-2")]
    [InlineData("angka", 10, "Shape-angka10-Stars", "Shape-angka10-isLocked", "Shape-angka10-Path-1-2")]
    public void Keys_hold_the_kind_of_writing_and_the_plain_id(string kind, int id, string stars, string locked, string path)
    {
        using var app = GameApp.Start("PilihPermainan");
        GameApp.Root.jenisMenulis = kind;
        Assert.Equal((stars, locked, path), (DataManager.GetStarsStrKey(id), DataManager.GetLockedStrKey(id), DataManager.GetPathStrKey(id, 1, 2)));
    }

    [Fact]
    public void A_fresh_install_reads_locked_without_stars_or_colours_and_odd_values_read_safely()
    {
        using var app = GameApp.Start("PilihPermainan");
        Assert.True(DataManager.IsShapeLocked(5));
        Assert.Equal(StarsNumber.ZERO, DataManager.GetShapeStars(5));
        Assert.Equal(Colors.whiteColor, DataManager.GetShapePathColor(5, 1, 2));

        // Seven is no star count and reads as zero stars, while a stored lock value of 5 reads as
        // unlocked; only the missing key above reads as locked.
        PlayerPrefs.SetInt("Shape-huruf5-Stars", 7);
        PlayerPrefs.SetInt("Shape-huruf5-isLocked", 5);
        Assert.Equal(StarsNumber.ZERO, DataManager.GetShapeStars(5));
        Assert.False(DataManager.IsShapeLocked(5));
        Assert.Equal(new Color(0, 0, 0, 0), CommonUtil.StringRGBAToColor(""));
    }

    [Fact]
    public void Saved_progress_survives_a_restart_and_a_worse_result_keeps_the_better_one()
    {
        using var first = GameApp.Start("PilihPermainan");
        DataManager.SaveShapeStars(2, StarsNumber.TWO);
        DataManager.SaveShapeStars(2, StarsNumber.THREE);
        // Two, three, then one: the rise is stored and the fall is ignored, so three is read after
        // the restart.
        DataManager.SaveShapeStars(2, StarsNumber.ONE);
        DataManager.SaveShapeStars(4, StarsNumber.ZERO);
        // The default of -1 tells a stored 0 from a missing key, so zero stars really are written.
        Assert.Equal(0, PlayerPrefs.GetInt("Shape-huruf4-Stars", -1));
        DataManager.SaveShapeLockedStatus(3, false);
        var orange = new Color(1, 0.5f, 0, 1);
        DataManager.SaveShapePathColor(2, 4, 5, orange);
        Assert.Equal("1,0.5,0,1", PlayerPrefs.GetString("Shape-huruf2-Path-4-5"));

        using var again = first.Restart();
        Assert.Equal(StarsNumber.THREE, DataManager.GetShapeStars(2));
        Assert.False(DataManager.IsShapeLocked(3));
        Assert.Equal(orange, DataManager.GetShapePathColor(2, 4, 5));
        GameApp.Root.jenisMenulis = "angka";
        // Letter 3 was unlocked above, yet digit 3 is still locked.
        Assert.True(DataManager.IsShapeLocked(3));

        DataManager.ResetGame();
        Assert.False(PlayerPrefs.HasKey("Game Initialized"));
        GameApp.Root.jenisMenulis = "huruf";
        // The reset ran while the kind was "angka", and the letters' progress is gone as well.
        Assert.True(DataManager.IsShapeLocked(3));
    }
}
