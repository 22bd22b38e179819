namespace Kendara.Game;

/// <summary>What the letter and number menus share: the banner, the shapes manager reset, the back button.</summary>
public static class TracingMenu
{
    public static void OnStart()
    {
        var r = Root.instance!;
        r.RequestBannerAd();
        DestroyShapesManager();
        r.playSfx("pilih huruf");
    }

    public static void BackPress()
    {
        var r = Root.instance!;
        DestroyShapesManager();
        r.playSfx("button");
        r.NormalizeVar();
        SceneFader.instance!.LoadLevel(SceneNames.PilihPermainan);
    }

    static void DestroyShapesManager()
    {
        var r = Root.instance!;
        if (r.shapeManager != null && r.shapeManager) Object.Destroy(r.shapeManager);
    }
}
