/*
 * Drives the main menu and its boxes by taps and the back key, and checks Root, the stored
 * preferences and what is shown or played. Most tests begin with StartMenu, which gets past the
 * language box of a first start; those about that box or about consent start their scene directly.
 * Language and music live both in Root, for the running game, and in PlayerPrefs or across a
 * restart, so the tests look at both sides. Sound marks are taken just before the step that should
 * make the sound.
 */
namespace Kendara.Game.Tests.Menus;

public sealed class MainMenuTests
{
    /// <summary>
    /// The scene is loaded twice on purpose: the first start gives a running app whose preferences
    /// can be written, and the reload then opens the menu with the language marked as chosen. The
    /// caller disposes the app.
    /// </summary>
    static HeadlessApp StartMenu()
    {
        var app = GameApp.Start("Menu");
        PlayerPrefs.SetInt(Scenes.FirstLanguageBox.ChosenKey, 1);
        app.Runtime.LoadSceneNow("Menu");
        app.Step();
        return app;
    }

    [Fact]
    public void A_new_installation_starts_in_Indonesian_and_the_menu_keeps_the_chosen_language()
    {
        using var app = StartMenu();
        Assert.Equal(1, GameApp.Root.noBahasa);
        // Indonesian is only the default here. No key is stored until somebody chooses, so a fresh
        // install can be told from a choice.
        Assert.False(PlayerPrefs.HasKey(Language.Key));
        app.TapPath("Canvas/MenuBox/Pengaturan");
        app.TapPath("Canvas/OptionsBox/Card/Flag");
        // Taken after the flag and before Close, so the English menu sound must come from closing
        // the box.
        var mark = app.Sounds.Count;
        app.TapPath("Canvas/OptionsBox/Card/Close");
        app.RunFor(GameApp.Fade);
        Assert.Equal("Menu", app.Scene);
        Assert.Equal(2, GameApp.Root.noBahasa);
        Assert.Equal(2, PlayerPrefs.GetInt(Language.Key));
        Assert.Contains("en menu", app.PlayedSince(mark));
        Assert.True(app.Get("Canvas/MenuBox").activeSelf);
        Assert.False(app.Get("Canvas/OptionsBox").activeSelf);
        Assert.Equal("flag_en", app.Get("Canvas/OptionsBox/Card/Flag").GetComponent<Image>()!.sprite!.name);
    }

    [Theory]
    [InlineData("English", 2)]
    [InlineData("Indonesia", 1)]
    public void The_flag_chosen_on_the_first_box_holds_once_the_menu_starts(string flag, int bahasa)
    {
        using var app = GameApp.Start("Menu");
        Assert.True(app.Get("Canvas/FirstBox").activeSelf);
        app.TapPath("Canvas/FirstBox/Card/" + flag);
        app.RunFor(GameApp.Fade);
        Assert.Equal(bahasa, GameApp.Root.noBahasa);
        // Checked in both places: Root serves the running game, and the stored number keeps the
        // choice for later.
        Assert.Equal(bahasa, PlayerPrefs.GetInt(Language.Key));
        Assert.False(app.Get("Canvas/FirstBox").activeSelf);
    }

    [Fact]
    public void The_options_flag_changes_the_words_of_the_open_menu_at_once()
    {
        using var app = StartMenu();
        app.TapPath("Canvas/MenuBox/Pengaturan");
        // Looks the text up again on every call, so the same three calls can be compared before
        // and after each tap.
        string Word(string path) => app.Get("Canvas/" + path).GetComponent<Text>()!.text;
        Assert.Equal(("Pengaturan", "Tutup", "Galeri"), (Word("OptionsBox/Card/Title"), Word("OptionsBox/Card/Close/Text"), Word("MenuBox/Galeri/Text")));
        app.TapPath("Canvas/OptionsBox/Card/Flag");
        // Read straight after the tap with no fade in between, so the box and the menu behind it
        // must both change without a reload.
        Assert.Equal(("Settings", "Close", "Gallery"), (Word("OptionsBox/Card/Title"), Word("OptionsBox/Card/Close/Text"), Word("MenuBox/Galeri/Text")));
        app.TapPath("Canvas/OptionsBox/Card/Flag");
        Assert.Equal(("Pengaturan", "Tutup", "Galeri"), (Word("OptionsBox/Card/Title"), Word("OptionsBox/Card/Close/Text"), Word("MenuBox/Galeri/Text")));
        // Switching back stores 1 as a choice of its own, where a new installation has no key at
        // all.
        Assert.Equal(1, PlayerPrefs.GetInt(Language.Key));
    }

    [Fact]
    public void The_flag_switches_the_language_and_its_picture()
    {
        using var app = StartMenu();
        app.TapPath("Canvas/MenuBox/Pengaturan");
        app.TapPath("Canvas/OptionsBox/Card/Flag");
        Assert.Equal(2, GameApp.Root.noBahasa);
        Assert.Equal("flag_en", app.Get("Canvas/OptionsBox/Card/Flag").GetComponent<Image>()!.sprite!.name);
    }

    [Fact]
    public void The_music_switch_turns_both_flags_and_the_icon_and_back()
    {
        using var app = StartMenu();
        var root = GameApp.Root;
        app.TapPath("Canvas/MenuBox/Pengaturan");
        // The same Image is kept for both taps, so the checks show its sprite being swapped.
        var icon = app.Get("Canvas/OptionsBox/Card/Music").GetComponent<Image>()!;
        app.TapPath("Canvas/OptionsBox/Card/Music");
        Assert.False(root.rootMusik);
        Assert.False(root.soundOn);
        Assert.Equal("btn_music_off", icon.sprite!.name);
        // Marked before switching on again, so the music found afterwards was started by this
        // second tap and not by the menu's opening.
        var mark = app.Sounds.Count;
        app.TapPath("Canvas/OptionsBox/Card/Music");
        Assert.True(root.rootMusik && root.soundOn);
        Assert.Equal("btn_music_on", icon.sprite!.name);
        Assert.Contains("music", app.PlayedSince(mark));
    }

    [Fact]
    public void The_back_key_opens_the_exit_box_where_no_closes_and_yes_quits()
    {
        using var app = StartMenu();
        app.PressBack();
        Assert.Equal("Menu", app.Scene);
        Assert.True(app.Get("Canvas/ExitBox").activeSelf);
        app.TapPath("Canvas/ExitBox/Card/No");
        Assert.False(app.Get("Canvas/ExitBox").activeSelf);
        // Looked at before the box is opened again, so that a quit caused by No cannot be mistaken
        // for the one caused by Yes.
        Assert.False(app.Platform.QuitCalled);
        app.PressBack();
        app.TapPath("Canvas/ExitBox/Card/Yes");
        Assert.True(app.Platform.QuitCalled);
    }

    [Fact]
    public void Consent_stores_agreement_and_the_privacy_page_opens_after_confirmation()
    {
        using var app = GameApp.Start("Mulai");
        app.TapPath("Canvas/GDPR/Card/Privacy");
        Assert.True(app.Get("Canvas/OpenLink").activeSelf);
        app.TapPath("Canvas/OpenLink/Card/Yes");
        // Comparing the whole list also proves that the page was opened once, and not already by
        // the tap on Privacy.
        Assert.Equal(new[] { "https://kendara.example.org/privacy" }, app.Platform.OpenedUrls);
        Assert.False(app.Get("Canvas/OpenLink").activeSelf);
        app.TapPath("Canvas/GDPR/Card/Agree");
        // Read before the fade, so the agreement is stored by the tap itself and does not depend
        // on the menu loading.
        Assert.Equal(123, PlayerPrefs.GetInt("GDPR"));
        app.RunFor(GameApp.Fade);
        Assert.Equal("Menu", app.Scene);
    }

    [Fact]
    public void The_menu_buttons_lead_to_their_scenes()
    {
        foreach (var (button, scene) in new[] { ("Permainan", "PilihPermainan"), ("Tentang", "Credits") })
        {
            // A new app for each button, because the one before has left the menu. The using
            // inside the loop disposes it before the next starts.
            using var app = StartMenu();
            app.TapPath("Canvas/MenuBox/" + button);
            app.RunFor(GameApp.Fade);
            Assert.Equal(scene, app.Scene);
        }
    }

    [Fact]
    public void The_back_key_over_the_first_language_box_opens_an_exit_box_that_can_be_answered()
    {
        // Started directly, since StartMenu would mark the language as chosen and the first box
        // would not open.
        using var app = GameApp.Start("Menu");
        Assert.True(app.IsOpen("FirstBox"));
        app.PressBack();
        app.TapPath("Canvas/ExitBox/Card/No");
        Assert.False(app.IsOpen("ExitBox"));
        // Answering No closes just the exit box; the language still has to be chosen.
        Assert.True(app.IsOpen("FirstBox"));
    }

    [Fact]
    public void The_music_switch_is_remembered_after_a_restart()
    {
        // Declared without using because Restart gives back another app and the variable must take
        // it. The finally block disposes whichever app is current, also when a check fails.
        var app = StartMenu();
        try
        {
            app.TapPath("Canvas/MenuBox/Pengaturan");
            app.TapPath("Canvas/OptionsBox/Card/Music");
            app = app.Restart("Menu");
            Assert.False(GameApp.Root.rootMusik);
            Assert.False(GameApp.Root.soundOn);
            // Played looks at the restarted app's sounds, so the music must not have begun even
            // for a moment while starting up.
            Assert.DoesNotContain("music", app.Played());
            app.TapPath("Canvas/MenuBox/Pengaturan");
            Assert.Equal("btn_music_off", ScreenDriver.Shown(app.Component<Image>("Canvas/OptionsBox/Card/Music")));

            app.TapPath("Canvas/OptionsBox/Card/Music");
            // The second restart covers the other direction: music switched on again must also be
            // remembered, and heard.
            app = app.Restart("Menu");
            Assert.True(GameApp.Root.rootMusik && GameApp.Root.soundOn);
            Assert.Contains("music", app.Played());
        }
        finally
        {
            app.Dispose();
        }
    }

    [Fact]
    public void Each_menu_button_shows_its_own_picture_beside_its_word()
    {
        using var app = StartMenu();
        var icons = new List<string>();
        foreach (var button in new[] { "Galeri", "Permainan", "Pengaturan", "Tentang" })
        {
            var pill = app.DrawnRect(app.Get("Canvas/MenuBox/" + button))!.Value;
            var icon = app.Get($"Canvas/MenuBox/{button}/Icon");
            var drawn = app.DrawnRect(icon)!.Value;
            var word = app.DrawnRect(app.Get($"Canvas/MenuBox/{button}/Text"))!.Value;
            // With two opposite corners inside the pill, the whole picture is inside.
            Assert.True(pill.Contains(drawn.min) && pill.Contains(drawn.max), $"{button}'s picture leaves its pill");
            // The picture may reach at most 1 past the word's left edge, which leaves room for
            // rounding.
            Assert.True(drawn.xMax <= word.xMin + 1, $"{button}'s picture runs into its word");
            Assert.False(icon.GetComponent<Image>()!.sprite!.missing, $"{button}'s picture is not in the assets");
            icons.Add(ScreenDriver.Shown(icon.GetComponent<Image>()!));
        }
        // Four different names for four buttons: no two share a picture.
        Assert.Equal(4, icons.Distinct().Count());
    }
}
