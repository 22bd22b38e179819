namespace Kendara.Game.Scenes;

/// <summary>"Splash": holds Root and the fader, shows the logo over the sky with a vehicle driving by.</summary>
public static class SplashScene
{
    public const string Name = SceneNames.Splash;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        Object.Instantiate(PersistentObjects.RootPrefab);
        Object.Instantiate(PersistentObjects.FaderPrefab);
        Ui.MainCamera(Color.Rgb(150, 210, 250));
        Scenery.Background("bg_splash");
        Scenery.Clouds();
        Scenery.DrivingVehicle("pic20", -3.3f, 3.2f, -9);

        var canvas = Ui.Canvas();
        var logo = Ui.Image(canvas, "Logo", "logo", new Vector2(0, 90), new Vector2(1000, 360));
        Anim.Breathe(logo);
        Ui.Title(canvas, "Tagline", "splash.tagline", 64, new Vector2(0, -170), new Vector2(1200, 100));

        var logoComponent = canvas.gameObject.AddComponent<Logo>();
        logoComponent.sleepTime = 2.5f;
        // The consent and first language boxes come first until the parent has agreed once.
        logoComponent.nextSceneName = PlayerPrefs.GetInt("GDPR") == 123 ? MenuScene.Name : WelcomeScene.Name;
    }
}
