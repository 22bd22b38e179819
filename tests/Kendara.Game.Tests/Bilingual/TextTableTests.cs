/*
 * Checks the game's word tables as plain data, without starting the game. The Indonesian and
 * English tables must agree key by key, since a screen looks up one key in whichever language is
 * chosen. The vehicle names are then held to the limits of the spelling game, which takes its
 * shortest and longest word from its own controller.
 */
using System.Text.RegularExpressions;

namespace Kendara.Game.Tests.Bilingual;

/// <summary>The two languages' tables: the same keys and blanks, and vehicle names that fit the word games.</summary>
public sealed partial class TextTableTests
{
    [Fact]
    public void Both_tables_have_the_same_keys_and_the_same_blanks_to_fill()
    {
        Assert.Equal(Texts.Indonesian.Keys.Order(), Texts.English.Keys.Order());
        // Looking up English by an Indonesian key cannot fail here, because the key sets were just
        // found equal.
        foreach (var (key, indonesian) in Texts.Indonesian)
            Assert.True(Blanks(indonesian).SequenceEqual(Blanks(Texts.English[key])), $"'{key}' has other blanks in English");
    }

    [Fact]
    public void A_key_shows_the_words_of_the_language_and_an_unknown_key_shows_itself()
    {
        Assert.Equal(("Galeri", "Gallery"), (Texts.Get("menu.gallery", Language.Indonesian), Texts.Get("menu.gallery", Language.English)));
        Assert.Equal("no.such.key", Texts.Get("no.such.key", Language.English));
        Assert.False(Texts.IsKey("Galeri"));
    }

    [Fact]
    public void English_vehicle_names_are_distinct_and_fit_the_spelling_game()
    {
        var names = VehicleCatalogue.EnglishNames;
        Assert.Equal(VehicleCatalogue.NamedCount, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.Matches("^[A-Z]+( [A-Z]+)*$", n));
        // The length counts the space too, so "HORSE CART" is 10 long.
        Assert.All(names, n => Assert.InRange(n.Length, AcakKataGameController.MinLetters, AcakKataGameController.MaxLetters));
        // The two horse-drawn carts stay apart, and the Indonesian vehicles keep their own names.
        Assert.Equal(("HORSE CARRIAGE", "HORSE CART"), (names[1], names[8]));
        Assert.Equal(("ANGKOT", "BAJAJ", "BECAK"), (names[2], names[3], names[6]));
    }

    /// <summary>
    /// Sorting lets a translation reorder its blanks, but repeats still count: "{1} {0}" matches
    /// "{0} {1}", while "{0} {0}" does not.
    /// </summary>
    static IEnumerable<string> Blanks(string text) => BlankPattern().Matches(text).Select(m => m.Value).Order();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex BlankPattern();
}
