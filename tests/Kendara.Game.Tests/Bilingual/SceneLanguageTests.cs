using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Kendara.Game.Tests.Bilingual;

/// <summary>
/// Every scene a child can reach, opened in each language: no text it carries, shown or waiting
/// in a closed box, has a word that only the other language uses.
/// </summary>
public sealed partial class SceneLanguageTests
{
    /// <summary>The renderer's test screen is for developers and shows sample words, not the game's.</summary>
    static readonly HashSet<string> NotForChildren = [SceneNames.Showcase];

    public static TheoryData<string, int> ScenesInBothLanguages()
    {
        var catalog = new SceneCatalog();
        new KendaraGame().RegisterScenes(catalog);
        var data = new TheoryData<string, int>();
        foreach (var scene in catalog.Names.Where(n => !NotForChildren.Contains(n)))
        {
            data.Add(scene, Language.Indonesian);
            data.Add(scene, Language.English);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesInBothLanguages))]
    public void A_scene_shows_no_word_of_the_other_language(string scene, int bahasa)
    {
        var other = bahasa == Language.English ? Language.Indonesian : Language.English;
        var foreign = Vocabulary(other);
        foreign.ExceptWith(Vocabulary(bahasa));
        Assert.Contains(bahasa == Language.English ? "galeri" : "gallery", foreign);

        using var app = GameApp.Start(SceneNames.Splash);
        PlayerPrefs.SetInt(Language.Key, bahasa);
        GameApp.Root.noBahasa = bahasa;
        app.Runtime.LoadSceneNow(scene);
        app.RunFor(4);

        var problems = TextsOf(app)
            .SelectMany(text => Words(text).Where(foreign.Contains).Select(word => $"'{word}' in \"{text}\""))
            .Distinct()
            .ToList();
        Assert.True(problems.Count == 0, $"{scene} in language {bahasa}: {string.Join("; ", problems)}");
    }

    /// <summary>What the frame draws and every label of the scene, shown or not (boxes waiting to open).</summary>
    public static IEnumerable<string> TextsOf(HeadlessApp app) =>
        app.DrawList.Commands.Where(c => c.kind == DrawKind.Text).Select(c => c.text ?? "")
            .Concat(SceneManager.GetActiveScene().GetRootGameObjects()
                .SelectMany(go => go.GetComponentsInChildren<Text>(true)).Select(t => t.text))
            .Where(t => !string.IsNullOrWhiteSpace(t));

    /// <summary>The words of a language: its text table, its vehicle names, Atur Huruf's list and the words of its spoken clips.</summary>
    public static HashSet<string> Vocabulary(int bahasa)
    {
        var english = bahasa == Language.English;
        var spoken = Manifest.Value.Where(p => p.Key.StartsWith(Language.EnglishClipPrefix, StringComparison.Ordinal) == english)
            .Select(p => p.Value);
        var words = AturHurufWords.TableIn(bahasa).SelectMany(e => new[] { e.word, e.hint });
        return Texts.Of(bahasa).Values.Concat(VehicleCatalogue.NamesIn(bahasa)).Concat(words).Concat(spoken)
            .SelectMany(Words).ToHashSet();
    }

    /// <summary>A text's words in lower case; single letters (tiles, tracing shapes) belong to no language.</summary>
    public static IEnumerable<string> Words(string text) =>
        WordPattern().Matches(text).Select(m => m.Value.ToLowerInvariant()).Where(w => w.Length > 1);

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex WordPattern();

    /// <summary>The words of every spoken clip, by clip key.</summary>
    internal static readonly Lazy<Dictionary<string, string>> Manifest = new(() =>
    {
        var folder = ManifestAssets.FindFolder() ?? throw new InvalidOperationException("no assets folder");
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "manifest.json")))!;
        return root["sounds"]!.AsArray().Where(n => n!["words"] != null)
            .ToDictionary(n => (string)n!["key"]!, n => (string)n!["words"]!);
    });
}
