using Kendara.Game;
using ScrambledWordGame.Types;

namespace ScrambledWordGame;

/// <summary>
/// Atur Huruf: each level lays out the tiles of one entry of the word list in shuffled order —
/// one tile per letter, or one per word for an entry with spaces — and the child swaps two tiles
/// at a time until they spell it. Entries come by tile count, two of each count from the smallest,
/// the count rising by one at each level up. All ten levels run in one load of the scene; the end
/// score measures the seconds counted by the game timer. Its own cursor answers the arrows and
/// Enter, so the screen-wide keyboard play leaves the keys to it.
/// </summary>
public sealed partial class SWGGameController : GameShell, IKeyboardOwner
{
    /// <summary>The game timer; its seconds end up in <c>Root.kesalahan</c>.</summary>
    public Timer2? timer;
    EventSystem? eventSystem;
    /// <summary>The word list, filled on creation by a word source on the same object.</summary>
    public WordWithHints[] wordsWithHints = Array.Empty<WordWithHints>();
    Text? textHintObject;
    Image? imageHintObject;
    Button? buttonHint;
    RectTransform? lettersGrid;
    RectTransform? letterDefault;
    Transform? letterCurrent;
    string currentWord = "";
    int longestWordLength;
    public bool randomizeList = true;
    int lettersCount = 10000;
    int wordsInSentence;
    public int wordsPerLevel = 2;
    int wordsCount = 1;
    public int lettersIncrease = 1;
    public float bonusPerLevel = 100;
    public float timeBonusPerLevel = 5;
    public float time = 10;
    float timeLeft;
    bool timeRunning;
    GameObject? timerIcon;
    Image? timerBar;
    Text? timerText;
    Text? timeBonusText;
    internal bool showHintAtStart;
    internal float hintBonusLoss = 0.5f;
    float hintBonusLossCount = 1;
    int currentLevel = 1;
    Text? levelText;
    public string levelNamePrefix = "Level";
    float score;
    float scoreCount;
    Text? scoreText;
    RectTransform? cursor;
    bool isGameOver;
    public string confirmButton = "Submit";
    bool isSwapping;
    int index;
    bool restarting;
    /// <summary>A word is laid out and not yet spelt: the child can swap its tiles.</summary>
    bool wordInPlay;
    /// <summary>The tile the finger is dragging, its position in the grid and its place in the row.</summary>
    Transform? carried;
    Vector3 carriedHome;
    int carriedPlace;
    Vector2 letterCellSize;

    public override GameSettings Settings => GameSettings.AturHuruf;

    /// <summary>The spelling the tiles must reach: the entry, or a sentence's words joined without spaces.</summary>
    public string CurrentWord => currentWord;
    public int LettersCount => lettersCount;
    public int CurrentLevel => currentLevel;
    public float Points => score;
    public float TimeLeft => timeLeft;
    public bool TimeRunning => timeRunning;
    public bool IsGameOver => isGameOver;
    public Transform? SelectedLetter => letterCurrent;

    /// <summary>Tiles of an entry: its words when it has spaces, else its letters.</summary>
    public static int TileCount(string word) => word.Contains(' ') ? word.Count(c => c == ' ') + 1 : word.Length;

    protected override void Start()
    {
        R.stopSfx();
        ShowLabels();
        R.RequestBannerAd();

        timer?.Reset();

        Input.multiTouchEnabled = false;
        eventSystem = EventSystem.current;

        scoreText = Found<Text>("ScoreText");
        if (scoreText != null) UpdateScore();
        levelText = Found<Text>("LevelText");
        lettersGrid = Found<RectTransform>("LettersGrid");
        letterDefault = Found<RectTransform>("LettersGrid/Letter");
        if (lettersGrid?.GetComponent<GridLayoutGroup>() is { } grid) letterCellSize = grid.cellSize;
        timerIcon = GameObject.Find("TimerIcon");
        if (timerIcon != null)
        {
            timerBar = Found<Image>("TimerIcon/Bar");
            timerText = Found<Text>("TimerIcon/Text");
            timeBonusText = Found<Text>("TimeBonusText");
            timeBonusText?.gameObject.SetActive(false);
        }

        timeLeft = time;

        cursor = Found<RectTransform>("Cursor");
        cursor?.gameObject.SetActive(false);
        textHintObject = Found<Text>("TextHint");
        textHintObject?.gameObject.SetActive(false);
        imageHintObject = Found<Image>("ImageHint");
        imageHintObject?.gameObject.SetActive(false);
        buttonHint = Found<Button>("ButtonHint");
        if (buttonHint != null)
        {
            buttonHint.onClick.AddListener(ShowHint);
            buttonHint.gameObject.SetActive(false);
        }

        if (lettersGrid != null)
            foreach (var child in lettersGrid) child.gameObject.SetActive(false);

        if (wordsWithHints.Length == 0) return;

        foreach (var entry in wordsWithHints)
        {
            longestWordLength = Math.Max(longestWordLength, entry.word.Length);
            if (entry.word.Length > 0) lettersCount = Math.Min(lettersCount, TileCount(entry.word));
        }

        if (randomizeList) wordsWithHints = ShuffleWords(wordsWithHints);

        StartCoroutine(nameof(UpdateLevel));
    }

    /// <summary>Whether the child can act on the word now; only then does the game clock count.</summary>
    public bool ChildCanAct => wordInPlay && !isSwapping && !isGameOver && !(HelpBox != null && HelpBox.activeSelf) && !Fading;

    static bool Fading => SceneFader.instance is { } fader && fader && fader.fadePanel != null && fader.fadePanel.activeSelf;

    static T? Found<T>(string path) where T : Component => GameObject.Find(path)?.GetComponent<T>();

    protected override void Update()
    {
        R.AndroidBackPress(2);

        // The clock counts the child's own time: while a word takes its swaps, not during the
        // game's swap, praise and fade, nor while the help box is open.
        if (timer != null)
        {
            if (ChildCanAct) timer.Resume();
            else timer.Pause();
        }

        if (score > scoreCount)
        {
            scoreCount = Mathf.Lerp(scoreCount, score, 10 * Time.deltaTime);
            UpdateScore();
        }

        if (!isGameOver)
        {
            if (cursor != null)
            {
                if (Input.GetAxis("Horizontal") != 0 || Input.GetAxis("Vertical") != 0) cursor.gameObject.SetActive(true);
                if (Input.GetAxisRaw("Mouse X") != 0 || Input.GetAxisRaw("Mouse Y") != 0 || Input.GetMouseButtonDown(0) || Input.touchCount > 0)
                    cursor.gameObject.SetActive(false);
                if (eventSystem?.currentSelectedGameObject is { } selected) cursor.position = selected.transform.position;
            }
            if (timeLeft > 0 && timeRunning) timeLeft -= Time.deltaTime;
            UpdateTime();
        }
        else if (Input.GetButtonDown(confirmButton))
        {
            RestartFinishedGame();
        }
    }

    /// <summary>
    /// The confirm button after the game is over starts a fresh run, as the end box's continue
    /// does (a bare reload would keep level 11 and end the new run at its first word). When the
    /// same press already went to a selected button of the end box, that button has acted.
    /// </summary>
    void RestartFinishedGame()
    {
        if (restarting) return;
        if (eventSystem?.currentSelectedGameObject?.GetComponent<Selectable>() is { } taken && taken.isActiveAndEnabled && taken.IsInteractable())
            return;
        restarting = true;
        EndBoxContinuePress();
    }

    /// <summary>A tile's button, passing the tile: select it, deselect it, or swap it with the selected one.</summary>
    public void SelectLetter(Transform source)
    {
        if (isSwapping || isGameOver || !timeRunning || carried != null) return;
        if (letterCurrent == null)
        {
            letterCurrent = source;
            Play(source, "LetterSelect");
        }
        else if (letterCurrent == source)
        {
            Play(source, "LetterIdle");
            letterCurrent = null;
        }
        else
        {
            isSwapping = true;
            StartCoroutine(SwapLetters(letterCurrent, source.position, source, letterCurrent.position));
            Play(letterCurrent, "LetterIdle");
            R.playSfx("terpasang");
        }
        R.playSfx("button");
    }

    /// <summary>
    /// A tile the finger starts to drag: taken when the word takes taps. A selected tile is let
    /// go; the carried tile leaves the grid's layout and is drawn above the others until it is
    /// dropped or put back.
    /// </summary>
    internal bool PickUpLetter(Transform tile)
    {
        if (isSwapping || isGameOver || !timeRunning || !wordInPlay || carried != null || lettersGrid == null) return false;
        if (tile.GetComponent<Button>() is { interactable: false }) return false;
        if (letterCurrent != null)
        {
            Play(letterCurrent, LetterIdle);
            letterCurrent = null;
        }
        if (lettersGrid.GetComponent<GridLayoutGroup>() is { } grid) grid.enabled = false;
        carried = tile;
        carriedHome = tile.position;
        carriedPlace = tile.GetSiblingIndex();
        tile.SetAsLastSibling();
        Play(tile, LetterSelect);
        R.playSfx("button");
        return true;
    }

    /// <summary>The carried tile let go on another tile: the two swap, as after two taps.</summary>
    internal void DropLetter(Transform tile, Transform onto)
    {
        if (carried != tile || isGameOver) return;
        carried = null;
        tile.SetSiblingIndex(carriedPlace);
        Play(tile, LetterIdle);
        isSwapping = true;
        StartCoroutine(SwapLetters(tile, onto.position, onto, carriedHome));
        R.playSfx("terpasang");
    }

    /// <summary>The carried tile let go anywhere else: back to its place.</summary>
    internal void PutBackLetter(Transform tile)
    {
        if (carried != tile) return;
        carried = null;
        tile.SetSiblingIndex(carriedPlace);
        tile.position = carriedHome;
        Play(tile, LetterIdle);
        if (lettersGrid?.GetComponent<GridLayoutGroup>() is { } grid) grid.enabled = true;
    }

    /// <summary>The hint button: both hints of the current entry, at the cost of part of its points.</summary>
    public void ShowHint()
    {
        hintBonusLossCount = hintBonusLoss;
        buttonHint?.gameObject.SetActive(false);
        if (index < 0 || index >= wordsWithHints.Length) return;
        var entry = wordsWithHints[index];
        if (textHintObject != null && entry.textHint.Length > 0) textHintObject.gameObject.SetActive(true);
        if (imageHintObject != null && entry.imageHint != null) imageHintObject.gameObject.SetActive(true);
    }

    /// <summary>The speaker: the word being spelt, again.</summary>
    public void SpeakerPress()
    {
        R.playSfx("button");
        if (index >= 0 && index < wordsWithHints.Length && wordsWithHints[index].spokenWord != null) Speak(wordsWithHints[index]);
        else if (imageHintObject?.sprite is { } sprite) R.playNamaObjek(sprite.name);
    }

    /// <summary>Speaks an entry: its own clip, else the vehicle name of its picture hint.</summary>
    void Speak(WordWithHints entry)
    {
        if (entry.spokenWord != null) R.playKata(entry.spokenWord);
        else if (entry.imageHint != null) R.playNamaObjek(entry.imageHint.name);
    }

    static WordWithHints[] ShuffleWords(WordWithHints[] words)
    {
        Shuffle.InPlace(words);
        return words;
    }

    void ChangeScore(float changeValue)
    {
        score += changeValue;
        UpdateScore();
    }

    void UpdateScore()
    {
        if (scoreText != null) scoreText.text = Mathf.CeilToInt(scoreCount).ToString();
    }

    void UpdateTime()
    {
        if (timerIcon == null) return;
        if (timerBar != null) timerBar.fillAmount = timeLeft / time;
        if (timerText != null) timerText.text = Mathf.RoundToInt(timeLeft).ToString();
    }

    static void Play(Transform tile, string clip) => tile.GetComponent<Animation>()?.Play(clip);
}
