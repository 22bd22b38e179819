using System.Collections;

namespace Kendara.Game;

/// <summary>
/// Mengingat: pairs of vehicle pictures on face-down cards. The level opens with every card shown
/// for a few seconds; then the child turns two at a time. Two equal cards fade out, two
/// different ones turn back and count a mistake; the level ends when every pair is found. The
/// ten levels use boards of 4, 6, 8 and 10 cards, all made from one card template.
/// </summary>
public sealed class MemoryGameController : GameShell
{
    /// <summary>The card template (set by the scene).</summary>
    internal Button? puzzleButton;
    /// <summary>Card count of boards 1 to 4.</summary>
    public int puzzleGame1, puzzleGame2, puzzleGame3, puzzleGame4;
    /// <summary>The cards of boards 1 to 4, in index order.</summary>
    public List<Button> level1Buttons, level2Buttons, level3Buttons, level4Buttons;
    /// <summary>The cards' animation controllers, in the same order.</summary>
    public List<Animator> level1Anims, level2Anims, level3Anims, level4Anims;
    /// <summary>The face picture of each card of the current board, by card index.</summary>
    public List<Sprite> gamePuzzles;
    /// <summary>The cards of the current board.</summary>
    public List<Button> puzzleButtons;
    /// <summary>Their animation controllers.</summary>
    public List<Animator> puzzleButtonsAnimators;
    /// <summary>The card back, taken from card 0 once the board is set up.</summary>
    public Sprite? puzzleBackgroundImage;
    /// <summary>The panel of each board, inactive until its board is used (set by the scene).</summary>
    internal GameObject? puzzleGamePanel1, puzzleGamePanel2, puzzleGamePanel3, puzzleGamePanel4;
    /// <summary>The layout parent that receives the cards of each board (set by the scene).</summary>
    internal Transform? puzzleLevel1, puzzleLevel2, puzzleLevel3, puzzleLevel4;
    /// <summary>The card back picture (set by the scene).</summary>
    internal Sprite? puzzleButtonsBacksideImages;
    /// <summary>The face pictures available, at least five with distinct names; shuffled on creation.</summary>
    public Sprite[] jawabanGambar = Array.Empty<Sprite>();
    /// <summary>Card count of the current board.</summary>
    public int looper;
    /// <summary>One card has been turned in this attempt.</summary>
    public bool firstGuess;
    /// <summary>A second card has been turned and the comparison is pending.</summary>
    public bool secondGuess;
    public int firstGuessIndex, secondGuessIndex;
    public string firstGuessPuzzle = "", secondGuessPuzzle = "";
    /// <summary>Pairs found on this board.</summary>
    public int countCorrectGuess;
    /// <summary>Pairs on this board.</summary>
    public int gameGuess;

    /// <summary>Seconds a card takes to narrow before its new face is laid on (it then widens again).</summary>
    public const float TurnSeconds = 0.4f;
    /// <summary>Seconds from the second card to the comparison, and from the comparison to the next attempt.</summary>
    public const float CompareSeconds = 1.7f;
    public const float NextAttemptSeconds = 0.7f;

    public MemoryGameController()
    {
        puzzleGame1 = 4;
        puzzleGame2 = 6;
        puzzleGame3 = 8;
        puzzleGame4 = 10;
        level1Buttons = new();
        level2Buttons = new();
        level3Buttons = new();
        level4Buttons = new();
        level1Anims = new();
        level2Anims = new();
        level3Anims = new();
        level4Anims = new();
        gamePuzzles = new();
        puzzleButtons = new();
        puzzleButtonsAnimators = new();
    }

    public override GameSettings Settings => GameSettings.Mengingat;

    /// <summary>The board (1 to 4) a level plays on.</summary>
    public static int BoardOf(int tingkat) => tingkat <= 2 ? 1 : tingkat <= 4 ? 2 : tingkat <= 7 ? 3 : 4;

    /// <summary>Seconds the cards of a board of <paramref name="cards"/> stay face up at the start.</summary>
    public static float OpeningSeconds(int cards) => cards switch
    {
        4 => 2f,
        6 => 2.5f,
        8 => 3f,
        _ => 3.5f,
    };

    protected override void Awake()
    {
        Shuffle(jawabanGambar);
        var counts = new[] { puzzleGame1, puzzleGame2, puzzleGame3, puzzleGame4 };
        var buttons = new[] { level1Buttons, level2Buttons, level3Buttons, level4Buttons };
        var anims = new[] { level1Anims, level2Anims, level3Anims, level4Anims };
        if (puzzleButton == null) return;
        for (var board = 0; board < 4; board++)
            for (var i = 0; i < counts[board]; i++)
            {
                var card = Instantiate(puzzleButton);
                card.name = i.ToString();
                buttons[board].Add(card);
            }
        for (var board = 0; board < 4; board++)
            foreach (var card in buttons[board])
            {
                anims[board].Add(card.GetComponent<Animator>()!);
                card.gameObject.SetActive(false);
            }

        var n = BoardOf(R.tingkat) - 1;
        var panel = new[] { puzzleGamePanel1, puzzleGamePanel2, puzzleGamePanel3, puzzleGamePanel4 }[n];
        var parent = new[] { puzzleLevel1, puzzleLevel2, puzzleLevel3, puzzleLevel4 }[n];
        panel?.SetActive(true);
        foreach (var card in buttons[n])
        {
            card.gameObject.SetActive(true);
            card.transform.SetParent(parent, false);
            if (card.image != null) card.image.sprite = puzzleButtonsBacksideImages;
        }
        looper = counts[n];
        SetUpButtonsAndAnimators(buttons[n], anims[n]);

        var h = looper / 2;
        gamePuzzles = new List<Sprite>();
        for (var i = 0; i < looper && h <= jawabanGambar.Length; i++) gamePuzzles.Add(jawabanGambar[i < h ? i : i - h]);
        Shuffle(gamePuzzles);
        StartCoroutine(BukaGambarAwal());
    }

    protected override void Start()
    {
        R.stopSfx();
        ShowLabels();
        if (R.tingkat == 1) R.playSfx("mengingat");
        R.RequestBannerAd();
    }

    /// <summary>
    /// A mistake brings the red flash to the front so that it is seen over the cards; a help box
    /// the child has open stays above it, including one opened while a flash still shows.
    /// </summary>
    protected override void LateUpdate()
    {
        if (HelpBox == null || !HelpBox.activeSelf || BlinkBox == null) return;
        if (BlinkBox.transform.parent == HelpBox.transform.parent && BlinkBox.transform.GetSiblingIndex() > HelpBox.transform.GetSiblingIndex())
            HelpBox.transform.SetAsLastSibling();
    }

    /// <summary>Makes the given cards and their animation controllers the current board.</summary>
    public void SetUpButtonsAndAnimators(List<Button> buttons, List<Animator> animators)
    {
        puzzleButtons = buttons;
        puzzleButtonsAnimators = animators;
        gameGuess = buttons.Count / 2;
        puzzleBackgroundImage = buttons.Count > 0 ? buttons[0].image?.sprite : null;
        AddListeners();
    }

    /// <summary>Shuffles in place, uniformly.</summary>
    public void Shuffle(Sprite[] spr) => global::Kendara.Game.Shuffle.InPlace(spr);

    public void Shuffle(List<Sprite> list) => global::Kendara.Game.Shuffle.InPlace(list);

    /// <summary>Binds <see cref="PickAPuzzle"/> to every card of the current board.</summary>
    public void AddListeners()
    {
        foreach (var card in puzzleButtons)
        {
            card.onClick.RemoveAllListeners();
            card.onClick.AddListener(PickAPuzzle);
        }
    }

    /// <summary>The opening show: every card face up for a moment, then all face down.</summary>
    IEnumerator BukaGambarAwal()
    {
        for (var i = 0; i < looper && i < gamePuzzles.Count; i++)
            StartCoroutine(TurnPuzzleButtonUp(puzzleButtonsAnimators[i], puzzleButtons[i], gamePuzzles[i]));
        yield return new WaitForSeconds(OpeningSeconds(looper));
        for (var i = 0; i < looper; i++)
            StartCoroutine(TurnPuzzleButtonBack(puzzleButtonsAnimators[i], puzzleButtons[i], puzzleBackgroundImage));
    }

    IEnumerator TurnPuzzleButtonUp(Animator anim, Button btn, Sprite? puzzleImage)
    {
        R.playSfx("button");
        anim.Play("TurnUp");
        yield return new WaitForSeconds(TurnSeconds);
        if (btn.image != null) btn.image.sprite = puzzleImage;
    }

    IEnumerator TurnPuzzleButtonBack(Animator anim, Button btn, Sprite? puzzleImage)
    {
        anim.Play("TurnBack");
        yield return new WaitForSeconds(TurnSeconds);
        if (btn.image != null) btn.image.sprite = puzzleImage;
    }

    /// <summary>The click handler of every card: the clicked card is the event system's selected object.</summary>
    public void PickAPuzzle()
    {
        // A click that names no card of this board (nothing selected, a foreign name) is ignored.
        var selected = EventSystem.current?.currentSelectedGameObject;
        if (selected == null || !int.TryParse(selected.name, out var i) || i < 0 || i >= puzzleButtons.Count || i >= gamePuzzles.Count) return;
        if (!firstGuess)
        {
            firstGuess = true;
            firstGuessIndex = i;
            firstGuessPuzzle = gamePuzzles[i].name;
            StartCoroutine(TurnPuzzleButtonUp(puzzleButtonsAnimators[i], puzzleButtons[i], gamePuzzles[i]));
        }
        else if (!secondGuess && i != firstGuessIndex)
        {
            secondGuess = true;
            secondGuessIndex = i;
            secondGuessPuzzle = gamePuzzles[i].name;
            StartCoroutine(TurnPuzzleButtonUp(puzzleButtonsAnimators[i], puzzleButtons[i], gamePuzzles[i]));
            StartCoroutine(CheckIfThePuzzlesMatch(puzzleBackgroundImage));
        }
    }

    IEnumerator CheckIfThePuzzlesMatch(Sprite? puzzleBackgroundImage)
    {
        yield return new WaitForSeconds(CompareSeconds);
        if (firstGuessPuzzle == secondGuessPuzzle)
        {
            puzzleButtonsAnimators[firstGuessIndex].Play("FadeOut");
            puzzleButtonsAnimators[secondGuessIndex].Play("FadeOut");
            R.playSfx("bintang");
            CheckIfTheGameIsFinished();
        }
        else
        {
            StartCoroutine(TurnPuzzleButtonBack(puzzleButtonsAnimators[firstGuessIndex], puzzleButtons[firstGuessIndex], puzzleBackgroundImage));
            StartCoroutine(TurnPuzzleButtonBack(puzzleButtonsAnimators[secondGuessIndex], puzzleButtons[secondGuessIndex], puzzleBackgroundImage));
            R.playSfx("salah");
            TambahKesalahan();
        }
        yield return new WaitForSeconds(NextAttemptSeconds);
        secondGuess = false;
        firstGuess = false;
    }

    /// <summary>Counts a found pair; the last pair of the board solves the level.</summary>
    void CheckIfTheGameIsFinished()
    {
        countCorrectGuess++;
        if (countCorrectGuess == gameGuess) LevelSolved();
    }
}
