/*
 * Assembles the main menu and wires it to one MenuController on the canvas, which must exist
 * before any button since the handlers are its methods. Each box is built by its own helper, and
 * the returned object is stored in the controller field through which it is later shown or hidden.
 * The controller also keeps the flag and music icons so that it can redraw them after a switch.
 * Choosing a language in the first box or closing the options loads this scene again, so the whole
 * menu is then rebuilt.
 */
namespace Kendara.Game.Scenes;

/// <summary>"Menu": logo, the four big buttons, options, exit and first language boxes, drifting clouds and twinkling stars.</summary>
public static class MenuScene
{
    public const string Name = SceneNames.Menu;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        Ui.MainCamera(Color.Rgb(150, 210, 250));
        Scenery.Background("bg_menu");
        Scenery.Clouds();
        Scenery.DrivingVehicle("pic8", -3.55f, 1.6f, -6);
        Scenery.DrivingVehicle("pic26", -3.55f, 1.6f, 3);

        var canvas = Ui.Canvas();
        var menu = canvas.gameObject.AddComponent<MenuController>();
        Scenery.Twinkle(canvas, new Vector2(-760, 330), 90, 0);
        Scenery.Twinkle(canvas, new Vector2(780, 380), 70, 0.4f);
        Scenery.Twinkle(canvas, new Vector2(640, 180), 56, 0.7f);

        // Groups the logo and the four big buttons under one parent, so OptionsPress can hide them
        // all with a single SetActive.
        var menuBox = Ui.Rect(canvas, "MenuBox", Vector2.zero, new Vector2(1920, 1080));
        var logo = Ui.Image(menuBox, "Logo", "logo", new Vector2(0, -40), new Vector2(880, 316), Pin.Top);
        Anim.Breathe(logo);
        MenuButton(menuBox, "Galeri", "menu.gallery", "pill_orange", "icon_galeri", new Vector2(-310, -20), menu.IntroPress);
        MenuButton(menuBox, "Permainan", "menu.games", "pill_green", "icon_permainan", new Vector2(310, -20), menu.GamePress);
        MenuButton(menuBox, "Pengaturan", "menu.options", "pill_blue", "icon_pengaturan", new Vector2(-310, -200), menu.OptionsPress);
        MenuButton(menuBox, "Tentang", "menu.about", "pill_purple", "icon_tentang", new Vector2(310, -200), menu.CreditsPress);
        menu.MenuBox = menuBox.gameObject;
        // Stays hidden only until MenuController.Start switches it on, which is why the field has
        // to be assigned here.
        menuBox.gameObject.SetActive(false);

        menu.OptionsBox = OptionsBox(canvas, menu);
        // MenuController.Update moves this box to the end of its siblings when Escape is pressed,
        // so being created before the next two boxes doesn't leave it beneath them.
        menu.ExitBox = ExitBox(canvas, menu);
        menu.FirstBox = FirstBox(canvas, menu);
        menu.OpenLink = LinkBox(canvas, menu);
    }

    /// <summary>A big pill of the menu with its picture at the left, so a child who can't read yet tells them apart.</summary>
    static Button MenuButton(RectTransform parent, string name, string word, string pill, string icon, Vector2 pos, Action press)
    {
        var size = new Vector2(560, 150);
        var button = Ui.Button(parent, name, pill, pos, size, press, label: word, labelSize: 60);
        Ui.Image(button.transform, "Icon", icon, new Vector2(14, 0), new Vector2(124, 124), Pin.Left);
        // Relies on Ui.Button naming its label child "Text"; under another name the lookup would
        // find nothing and the next line would throw.
        var label = (RectTransform)button.transform.Find("Text")!;
        label.anchoredPosition = new Vector2(62, 0);
        // Leaves 390 by 134 of the 560 by 150 pill for the word. Together with the shift of 62 to
        // the right, this keeps long words off the icon.
        label.sizeDelta = new Vector2(size.x - 170, size.y - 16);
        return button;
    }

    static GameObject OptionsBox(Transform canvas, MenuController menu)
    {
        var (box, card) = Ui.Box(canvas, "OptionsBox", "box_options", new Vector2(1000, 760));
        Ui.Label(card, "Title", "options.title", 64, new Vector2(0, -60), new Vector2(900, 90), Pin.Top, Color.white);

        // Three switches side by side, each a picture with its word under it.
        Button Switch(string name, string sprite, float x, Vector2 size, string word, Action press)
        {
            // Button and word are both children of the card and share x, so they stay in one
            // column. The button is returned for the caller to attach its icon component to.
            var button = Ui.Button(card, name, sprite, new Vector2(x, 40), size, press);
            Ui.Label(card, name + "Label", word, 40, new Vector2(x, -90), new Vector2(300, 60));
            return button;
        }

        // Puts the sprite changer on the flag button itself. MenuController calls it in Start and
        // after each FlagPress, so the flag drawn at first is replaced by the one for the stored
        // language.
        var changeFlag = Switch("Flag", "flag_id", -300, new Vector2(270, 180), "options.language", menu.FlagPress).gameObject.AddComponent<ChangeSprite>();
        changeFlag.indoSprite = Resources.LoadSprite("flag_id");
        changeFlag.engSprite = Resources.LoadSprite("flag_en");
        menu.OptionsChangeFlag = changeFlag;

        var speaker = Switch("Music", "btn_music_on", 0, new Vector2(190, 190), "options.music", menu.MusicButton).gameObject.AddComponent<ChangeSpeaker>();
        speaker.onSprite = Resources.LoadSprite("btn_music_on");
        speaker.offSprite = Resources.LoadSprite("btn_music_off");
        menu.OptionsChangeSpeaker = speaker;

        // Unlike the flag and the speaker, this icon isn't kept in a controller field:
        // CaptionsButton searches for CaptionsIcon components and refreshes those it finds.
        var icon = Switch("Captions", "btn_captions_on", 300, new Vector2(190, 190), "options.captions", menu.CaptionsButton).gameObject.AddComponent<CaptionsIcon>();
        icon.onSprite = Resources.LoadSprite("btn_captions_on");
        icon.offSprite = Resources.LoadSprite("btn_captions_off");

        // CloseButton doesn't hide the box but loads the Menu scene again, and the fresh Start
        // brings the menu box back.
        Ui.Button(card, "Close", "pill_green", new Vector2(0, 90), new Vector2(420, 120), menu.CloseButton, Pin.Bottom, "options.close");
        ParentCornerBox.Build(canvas, card, menu);
        return box;
    }

    static GameObject ExitBox(Transform canvas, MenuController menu)
    {
        var (box, card) = Ui.Box(canvas, "ExitBox", "box_exit", new Vector2(900, 560));
        Ui.Label(card, "Title", "exit.title", 64, new Vector2(0, -55), new Vector2(800, 90), Pin.Top, Color.white);
        Ui.Label(card, "Question", "exit.question", 50, new Vector2(0, 30), new Vector2(800, 120));
        Ui.Button(card, "Yes", "pill_red", new Vector2(-200, 90), new Vector2(340, 120), menu.ExitYes, Pin.Bottom, "exit.yes");
        // ExitNo only hides the box, so whatever was open beneath it is still there.
        Ui.Button(card, "No", "pill_green", new Vector2(200, 90), new Vector2(340, 120), menu.ExitNo, Pin.Bottom, "exit.no");
        return box;
    }

    static GameObject FirstBox(Transform canvas, MenuController menu)
    {
        var (box, card) = Ui.Box(canvas, "FirstBox", "box_menu", new Vector2(1000, 700));
        // The component sits on the canvas rather than on the box it controls, so switching the
        // box off doesn't deactivate the component too.
        var first = canvas.gameObject.AddComponent<FirstLanguageBox>();
        first.box = box;
        Ui.Label(card, "Title", "first.title", 64, new Vector2(0, -60), new Vector2(900, 90), Pin.Top, Color.white);
        // The numbers are the stored language codes, 1 for Indonesian and 2 for English, the same
        // pair FlagPress toggles between.
        var id = Ui.Button(card, "Indonesia", "flag_id", new Vector2(-220, 10), new Vector2(330, 220), () => menu.FirstFlagPress(1));
        // Adds a second handler for the same tap: FirstFlagPress stores the language and reloads
        // the menu, while Chosen tells the box component that a choice was made.
        id.onClick.AddListener(first.Chosen);
        Ui.Label(card, "IndonesiaLabel", "Indonesia", 44, new Vector2(-220, -150), new Vector2(360, 70));
        var en = Ui.Button(card, "English", "flag_en", new Vector2(220, 10), new Vector2(330, 220), () => menu.FirstFlagPress(2));
        en.onClick.AddListener(first.Chosen);
        Ui.Label(card, "EnglishLabel", "English", 44, new Vector2(220, -150), new Vector2(360, 70));
        return box;
    }

    /// <summary>The confirmation before the privacy page opens in the browser.</summary>
    public static GameObject LinkBox(Transform canvas, MenuController menu)
    {
        // LinkBtn shows this box. Both answers hide it again, but only yesLinkBtn opens the
        // address first.
        var (box, card) = Ui.Box(canvas, "OpenLink", "box_link", new Vector2(1000, 560));
        Ui.Label(card, "Title", "link.title", 60, new Vector2(0, -55), new Vector2(900, 90), Pin.Top, Color.white);
        Ui.Label(card, "Question", "link.body", 42, new Vector2(0, 30), new Vector2(860, 140), bold: false);
        Ui.Button(card, "Yes", "pill_green", new Vector2(-200, 90), new Vector2(340, 120), menu.yesLinkBtn, Pin.Bottom, "link.open");
        Ui.Button(card, "No", "pill_red", new Vector2(200, 90), new Vector2(340, 120), menu.noLinkBtn, Pin.Bottom, "link.cancel");
        return box;
    }
}
