namespace Kendara.Game;

/// <summary>
/// Every scene's name, in one place: the menus, hub, back key, game settings and the builders'
/// <c>[Scene]</c> attributes all use these, so a name can only be misspelt once.
/// </summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    /// <summary>The first start's consent and language boxes.</summary>
    public const string Mulai = "Mulai";
    public const string Menu = "Menu";
    /// <summary>The hub.</summary>
    public const string PilihPermainan = "PilihPermainan";
    /// <summary>The picture gallery.</summary>
    public const string Intro = "Intro";
    public const string Credits = "Credits";

    public const string GameTebakNama = "GameTebakNama";
    public const string GameTebakSuara = "GameTebakSuara";
    public const string GameAcakKata = "GameAcakKata";
    public const string GameAturHuruf = "GameAturHuruf";
    public const string GameMencocokkan = "GameMencocokkan";
    public const string GameMenghitung = "GameMenghitung";
    public const string GameMengingat = "GameMengingat";
    public const string GameMenjodohkan = "GameMenjodohkan";
    public const string GamePuzzle = "GamePuzzle";

    /// <summary>The letter album.</summary>
    public const string PilihHurufBesar = "PilihHurufBesar";
    /// <summary>The number album.</summary>
    public const string PilihHurufKecil = "PilihHurufKecil";
    /// <summary>The tracing scene, shared by letters and numbers.</summary>
    public const string MenulisHuruf = "MenulisHuruf";

    /// <summary>The level selection; its open levels lead to "Game1" to "Game3".</summary>
    public const string PilihLevel = "PilihLevel";
    /// <summary>The generic game's level screen.</summary>
    public const string Game1 = "Game1";
    public const string Game2 = "Game2";
    public const string Game3 = "Game3";

    /// <summary>The matching shell's first screen; its levels are <see cref="Level"/>.</summary>
    public const string Main = "Main";

    /// <summary>The renderer's test screen.</summary>
    public const string Showcase = "Showcase";

    /// <summary>A level screen of the level selection: "Game" and the level number.</summary>
    public static string Game(string level) => "Game" + level;

    /// <summary>A level of the matching shell: "Level" and its number.</summary>
    public static string Level(int number) => "Level" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every fixed name above.</summary>
    public static IReadOnlyList<string> All { get; } = typeof(SceneNames)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();
}
