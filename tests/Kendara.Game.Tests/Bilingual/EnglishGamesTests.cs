/*
 * Plays the matching game and the gallery with the language set to English. OpenInEnglish starts
 * at the hub, switches the language on the root object and enters a scene through its button; the
 * tests then compare the texts and sounds with the vehicle catalogue.
 */
using Kendara.Game.Tests.Games.Menjodohkan;

namespace Kendara.Game.Tests.Bilingual;

/// <summary>The games that show vehicle names, played in English.</summary>
public sealed class EnglishGamesTests
{
    /// <summary>The hub in English, and the screen behind one of its buttons.</summary>
    static HeadlessApp OpenInEnglish(string button)
    {
        var app = GameApp.Start(SceneNames.PilihPermainan);
        // Set before the tap, so the scene behind the button opens with English already chosen.
        GameApp.Root.noBahasa = Language.English;
        app.TapPath("Canvas/" + button);
        app.RunFor(GameApp.Fade);
        return app;
    }

    [Fact]
    public void Menjodohkan_names_its_cards_in_English_and_matches_them_to_their_pictures()
    {
        using var app = OpenInEnglish("Menjodohkan");
        Assert.Equal("Join each name to its picture!", app.Question());
        var names = app.Names().Select(MatchingChild.NameOn).ToList();
        Assert.All(names, n => Assert.Contains(n, VehicleCatalogue.EnglishNames));
        while (app.Names().Any(s => !s.connected)) app.Connect(app.OpenName());
        app.WaitForPraise();
        Assert.Contains(app.TextOf("Canvas/AnimBox/Card/Word"), Root.EnglishPraiseTexts);
    }

    [Fact]
    public void The_gallery_names_and_speaks_each_vehicle_in_English()
    {
        using var app = OpenInEnglish("Galeri");
        // Marked after the gallery has opened, so only sounds from the speaker tap onwards count.
        var mark = app.SoundMark();
        app.TapPath("Canvas/SpeakerBtn");
        var name = app.TextOf("Canvas/NamePill/Name");
        // The name's zero-based place in the English list leads to the picture key, which the
        // clip's name ends with.
        var key = VehicleCatalogue.PictureKey(VehicleCatalogue.EnglishNames.ToList().IndexOf(name));
        Assert.Contains("en nama " + key, app.PlayedSince(mark));
    }
}
