/*
 * Resolves a text key to the wording of one language through two fixed dictionaries that are built
 * once and exposed read-only. Format calls the one-argument Get, which reads Language.Current on
 * each call and passes it to the two-argument Get; that one picks a dictionary through Of and
 * looks the key up. Nothing is cached between calls, so a string fetched before a language change
 * keeps its old wording until the caller asks again. A failed lookup returns the key instead of
 * throwing, and Format then passes that key through string.Format, where a key without braces
 * comes out unchanged.
 */
using System.Globalization;

namespace Kendara.Game;

/// <summary>
/// Every word the game shows, one table per language, looked up by key. The two tables have
/// the same keys; a text with "{0}" takes the value given to <see cref="Format"/>. Spoken words
/// are not here: they come with their clips (the captions are the clips' words).
/// </summary>
public static class Texts
{
    /// <summary>
    /// Serves every language number other than English, and is also the table IsKey consults, so a
    /// key added only to the English table would not be recognised as a key. Lookups are
    /// case-sensitive. The indexer form of the initializer lets a repeated key silently replace the
    /// earlier value, where Add would throw, so a duplicate shows up only as wrong wording. Entries
    /// holding "{0}" have to be read through Format: "chrome.mistakes" with 3 gives "Kesalahan :
    /// 3", while Get returns the braces as they stand. A literal brace in a formatted text must be
    /// doubled, or string.Format throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Indonesian = new Dictionary<string, string>
    {
        // The first start and the main menu.
        ["splash.tagline"] = "Mengenal Kendaraan",
        ["consent.title"] = "Halo, Ayah dan Bunda!",
        ["consent.body"] = "Kendara menampilkan iklan yang aman untuk anak. Dengan menekan \"Setuju\", Anda menyetujui kebijakan privasi kami.",
        ["consent.agree"] = "Setuju",
        ["consent.disagree"] = "Tidak Setuju",
        ["consent.privacy"] = "Kebijakan Privasi",
        ["link.title"] = "Buka Peramban?",
        ["link.body"] = "Halaman kebijakan privasi akan dibuka di peramban.",
        ["link.open"] = "Buka",
        ["link.cancel"] = "Batal",
        ["menu.gallery"] = "Galeri",
        ["menu.games"] = "Permainan",
        ["menu.options"] = "Pengaturan",
        ["menu.about"] = "Tentang",
        ["options.title"] = "Pengaturan",
        ["options.language"] = "Bahasa",
        ["options.music"] = "Musik",
        ["options.captions"] = "Teks",
        ["options.close"] = "Tutup",
        ["exit.title"] = "Keluar?",
        ["exit.question"] = "Sudah selesai bermain?",
        ["exit.yes"] = "Ya",
        ["exit.no"] = "Tidak",
        ["first.title"] = "Pilih Bahasa",

        // The parent corner.
        ["parent.title"] = "Pojok Orang Tua",
        ["parent.best"] = "Skor Terbaik",
        ["parent.letterStars"] = "Bintang Huruf",
        ["parent.numberStars"] = "Bintang Angka",
        ["parent.reset"] = "Hapus Kemajuan",
        ["parent.close"] = "Tutup",
        ["parent.adsOn"] = "Iklan uji: nyala",
        ["parent.adsOff"] = "Iklan uji: mati",
        ["parent.resetTitle"] = "Hapus semua kemajuan?",
        ["parent.resetWarning"] = "Skor terbaik kesembilan permainan, semua bintang menulis, huruf dan angka yang sudah terbuka, " +
            "dan warna tulisan akan dihapus. Pengaturan musik, teks, dan iklan tetap.",
        ["parent.resetYes"] = "Ya, hapus",
        ["parent.resetNo"] = "Batal",

        // The hub, its games and the other screens beside it.
        ["hub.title"] = "Pilih Permainan",
        ["game.tebakNama"] = "Tebak Nama",
        ["game.tebakSuara"] = "Tebak Suara",
        ["game.acakKata"] = "Acak Kata",
        ["game.aturHuruf"] = "Atur Huruf",
        ["game.mencocokkan"] = "Mencocokkan",
        ["game.menghitung"] = "Menghitung",
        ["game.mengingat"] = "Mengingat",
        ["game.puzzle"] = "Puzzle",
        ["game.menjodohkan"] = "Menjodohkan",
        ["game.menulisHuruf"] = "Menulis Huruf",
        ["game.menulisAngka"] = "Menulis Angka",
        ["game.galeri"] = "Galeri",
        ["credits.title"] = "Tentang Kendara",
        ["credits.body"] = "Kendara mengajak anak mengenal 26 kendaraan:\nnamanya, gambarnya, dan suaranya.\n\n" +
            "Gambar, suara, dan musik dibuat khusus untuk Kendara.\nSuara pengucapan: espeak-ng.\nHuruf: Andika dari SIL.\n\n" +
            "Terima kasih sudah bermain!",
        ["levels.title"] = "Pilih Level",
        ["game1.title"] = "Permainan",

        // What every game shares, and the questions of the picking games.
        ["chrome.mistakes"] = "Kesalahan : {0}",
        ["chrome.praise"] = "Hebat!",
        ["chrome.help"] = "Cara Bermain",
        ["chrome.end"] = "Selesai!",
        ["chrome.score"] = "Skor",
        ["chrome.best"] = "Terbaik",
        ["chrome.again"] = "Main Lagi",
        ["chrome.menu"] = "Menu",
        ["tebakNama.question"] = "Yang Manakah {0} ?",
        ["tebakSuara.question"] = "Manakah yang bersuara ?",
        ["mencocokkan.question"] = "Tariklah Gambar {0} Ke Dalam Bayangan",
        ["aturHuruf.stage"] = "Tahap",
        ["matching.trashTitle"] = "Hapus Garis",
        ["matching.trashQuestion"] = "Hapus semua garis?",

        // Tracing.
        ["tracing.chooseLetter"] = "Pilih Huruf",
        ["tracing.chooseNumber"] = "Pilih Angka",
        ["tracing.again"] = "Ulangi",
        ["tracing.next"] = "Lanjut",
        ["tracing.writeLetter"] = "Tulis huruf {0}",
        ["tracing.writeNumber"] = "Tulis angka {0}",
        ["tracing.resetLetter"] = "Reset Huruf {0} ?",
        ["tracing.resetNumber"] = "Reset Angka {0} ?",
    };

    /// <summary>
    /// A key missing here does not fall back to the Indonesian wording: without "menu.games", Get
    /// would return "menu.games" itself in English, even though IsKey still answers true. Add,
    /// rename or remove keys in both tables together. Callers pass the same arguments whatever the
    /// language, so each text needs the same placeholders as its counterpart: a "{1}" where one
    /// value is passed makes string.Format throw, and a dropped "{0}" silently loses the value. The
    /// placeholder may sit elsewhere in the sentence, as in "tebakNama.question", where a question
    /// mark follows it directly here but after a space in Indonesian.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>
    {
        ["splash.tagline"] = "Meet the Vehicles",
        ["consent.title"] = "Hello, Mum and Dad!",
        ["consent.body"] = "Kendara shows ads that are safe for children. By pressing \"I Agree\", you accept our privacy policy.",
        ["consent.agree"] = "I Agree",
        ["consent.disagree"] = "I Disagree",
        ["consent.privacy"] = "Privacy Policy",
        ["link.title"] = "Open the Browser?",
        ["link.body"] = "The privacy policy page will open in the browser.",
        ["link.open"] = "Open",
        ["link.cancel"] = "Cancel",
        ["menu.gallery"] = "Gallery",
        ["menu.games"] = "Games",
        ["menu.options"] = "Settings",
        ["menu.about"] = "About",
        ["options.title"] = "Settings",
        ["options.language"] = "Language",
        ["options.music"] = "Music",
        ["options.captions"] = "Captions",
        ["options.close"] = "Close",
        ["exit.title"] = "Leave?",
        ["exit.question"] = "Have you finished playing?",
        ["exit.yes"] = "Yes",
        ["exit.no"] = "No",
        ["first.title"] = "Choose a Language",

        ["parent.title"] = "Parents' Corner",
        ["parent.best"] = "Best Scores",
        ["parent.letterStars"] = "Letter Stars",
        ["parent.numberStars"] = "Number Stars",
        ["parent.reset"] = "Erase Progress",
        ["parent.close"] = "Close",
        ["parent.adsOn"] = "Test ads: on",
        ["parent.adsOff"] = "Test ads: off",
        ["parent.resetTitle"] = "Erase all progress?",
        ["parent.resetWarning"] = "The best scores of all nine games, every tracing star, the letters and numbers already open " +
            "and the colours of the writing will be erased. The music, captions and ads settings stay.",
        ["parent.resetYes"] = "Yes, erase",
        ["parent.resetNo"] = "Cancel",

        ["hub.title"] = "Choose a Game",
        ["game.tebakNama"] = "Find It",
        ["game.tebakSuara"] = "Guess the Sound",
        ["game.acakKata"] = "Spell It",
        ["game.aturHuruf"] = "Swap Letters",
        ["game.mencocokkan"] = "Shadow Match",
        ["game.menghitung"] = "Counting",
        ["game.mengingat"] = "Memory",
        ["game.puzzle"] = "Puzzle",
        ["game.menjodohkan"] = "Match Names",
        ["game.menulisHuruf"] = "Write Letters",
        ["game.menulisAngka"] = "Write Numbers",
        ["game.galeri"] = "Gallery",
        ["credits.title"] = "About Kendara",
        ["credits.body"] = "Kendara helps children get to know 26 vehicles:\ntheir names, their pictures and their sounds.\n\n" +
            "Pictures, sounds and music were made for Kendara.\nSpeech: espeak-ng.\nTypeface: Andika by SIL.\n\n" +
            "Thank you for playing!",
        ["levels.title"] = "Choose a Level",
        ["game1.title"] = "Games",

        ["chrome.mistakes"] = "Mistakes : {0}",
        ["chrome.praise"] = "Well Done!",
        ["chrome.help"] = "How to Play",
        ["chrome.end"] = "Finished!",
        ["chrome.score"] = "Score",
        ["chrome.best"] = "Best",
        ["chrome.again"] = "Play Again",
        ["chrome.menu"] = "Menu",
        ["tebakNama.question"] = "Which one is the {0}?",
        ["tebakSuara.question"] = "Which one sounds like this?",
        ["mencocokkan.question"] = "Drag the {0} into its shadow",
        ["aturHuruf.stage"] = "Stage",
        ["matching.trashTitle"] = "Clear the Lines",
        ["matching.trashQuestion"] = "Clear all the lines?",

        ["tracing.chooseLetter"] = "Choose a Letter",
        ["tracing.chooseNumber"] = "Choose a Number",
        ["tracing.again"] = "Again",
        ["tracing.next"] = "Next",
        ["tracing.writeLetter"] = "Write the letter '{0}'",
        ["tracing.writeNumber"] = "Write the number '{0}'",
        ["tracing.resetLetter"] = "Reset Letter {0} ?",
        ["tracing.resetNumber"] = "Reset Number {0} ?",
    };

    /// <summary>The table of a language (anything but English is Indonesian).</summary>
    public static IReadOnlyDictionary<string, string> Of(int bahasa) => bahasa == Language.English ? English : Indonesian;

    /// <summary>Whether <paramref name="text"/> is a key of the tables (keys are never shown as they are).</summary>
    public static bool IsKey(string? text) => text != null && Indonesian.ContainsKey(text);

    /// <summary>The text of a key in a language; a missing key shows itself, so it is easy to spot.</summary>
    public static string Get(string key, int bahasa) => Of(bahasa).TryGetValue(key, out var s) ? s : key;

    /// <summary>The text of a key in the current language.</summary>
    public static string Get(string key) => Get(key, Language.Current);

    /// <summary>The text of a key in the current language with its "{0}" … filled in.</summary>
    public static string Format(string key, params object[] args) => string.Format(CultureInfo.InvariantCulture, Get(key), args);
}
