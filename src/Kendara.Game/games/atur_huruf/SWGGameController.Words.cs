/*
 * Carries a word from layout to reward as a chain of coroutines. UpdateLevel takes an unspent
 * entry with the current tile count, builds and shuffles its tiles, then opens play. A tap or a
 * drop starts SwapLetters, which hands over to CheckWord; a wrong order ends the chain there until
 * the next swap. A right one scores, clears the grid and goes on to UpdateLevel, to LevelUp (which
 * leads back to UpdateLevel) or to Victory. The flags isSwapping, wordInPlay, timeRunning and
 * isGameOver are shared with the input handlers and decide when tiles may move, so each must
 * change at its own point in the chain.
 */
using System.Collections;
using Kendara.Game;
using ScrambledWordGame.Types;

namespace ScrambledWordGame;

// Laying out a word, swapping tiles, checking the spelling, levelling up and the end.
public sealed partial class SWGGameController
{
    /// <summary>Tile clips of the word: picked, put back, spelt right.</summary>
    public const string LetterSelect = "LetterSelect", LetterIdle = "LetterIdle", LetterCorrect = "LetterCorrect";
    public const string HintIntro = "HintIntro", HintOutro = "HintOutro";
    /// <summary>Fixed steps a swap takes.</summary>
    const int SwapSteps = 20;

    IEnumerator UpdateLevel()
    {
        imageHintObject?.gameObject.SetActive(false);
        textHintObject?.gameObject.SetActive(false);
        buttonHint?.gameObject.SetActive(false);
        if (levelText != null) levelText.text = levelNamePrefix + " " + currentLevel;
        // Cleared first, because an empty currentWord at the end of this method means that no
        // entry was laid out.
        currentWord = "";

        var found = FindEntry(wordsWithHints, lettersCount);
        if (found >= 0 && lettersGrid != null && letterDefault != null)
        {
            // Kept beyond this method: ShowHint and SpeakerPress look the entry up again through
            // index.
            index = found;
            var entry = wordsWithHints[index];
            string[] tiles;
            if (entry.word.Contains(' '))
            {
                wordsInSentence = TileCount(entry.word);
                tiles = entry.word.Split(' ');
                currentWord = string.Concat(tiles);
                // Cells get the average word width at 50 per letter: "naik bus" has 7 letters in 2
                // words, so 7 * 50 / 2 = 175. The division is between integers and drops any
                // remainder.
                if (lettersGrid.GetComponent<GridLayoutGroup>() is { } grid)
                    grid.cellSize = new Vector2(currentWord.Length * 50 / wordsInSentence, 100);
            }
            else
            {
                tiles = entry.word.Select(c => c.ToString()).ToArray();
                currentWord = entry.word;
                // Letters go back to the grid's own cells: kept at a sentence's width, a long word
                // after a sentence would run off the row.
                if (lettersGrid.GetComponent<GridLayoutGroup>() is { } grid) grid.cellSize = letterCellSize;
            }

            foreach (var text in tiles) MakeTile(text);

            if (textHintObject != null)
            {
                if (entry.textHint.Length > 0)
                {
                    ShowHintOrButton(textHintObject.gameObject);
                    // The text is set even when only the hint button is showing, so ShowHint
                    // merely has to activate the object.
                    textHintObject.text = entry.textHint;
                    PlayClip(textHintObject.gameObject, HintIntro);
                }
                else
                {
                    textHintObject.gameObject.SetActive(false);
                }
            }
            if (imageHintObject != null)
            {
                if (entry.imageHint != null)
                {
                    ShowHintOrButton(imageHintObject.gameObject);
                    imageHintObject.sprite = entry.imageHint;
                    PlayClip(imageHintObject.gameObject, HintIntro);
                }
                else
                {
                    imageHintObject.gameObject.SetActive(false);
                }
            }
            Speak(entry);

            // Blanking the word marks the entry as spent, since FindEntry skips empty words. The
            // hints and the clip stay on the entry for later presses.
            entry.word = "";

            foreach (var child in lettersGrid)
            {
                if (Random.value > 0.5f) child.SetAsFirstSibling();
                else child.SetAsLastSibling();
            }

            yield return new WaitForEndOfFrame();

            // A shuffle can land on the answer. The template keeps its place among the tiles but
            // spells nothing, so it is the first tile that moves to the end.
            if (GridText() == currentWord) FirstTile()?.SetAsLastSibling();
            // SelectLetter and PickUpLetter refuse tiles while timeRunning is false, so this comes
            // after the shuffle has settled.
            timeRunning = true;
            wordInPlay = true;
        }

        if (lettersGrid != null)
        {
            foreach (var child in lettersGrid)
                if (child.GetComponent<Button>() is { } button) button.interactable = true;
            // Instantiate names copies of "Letter" this way, so the search passes over the
            // template. Update places the cursor on whichever object is selected here.
            if (eventSystem != null && lettersGrid.Find("Letter(Clone)") is { } first) eventSystem.SetSelectedGameObject(first.gameObject);
        }

        if (currentWord.Length > 0 || R.tingkat > 10) yield break;
        // Reached only with no entry laid out, so the first test just asks whether the list held
        // any word at all. A wordsCount other than 1 means this level has already had a word
        // spelt; at 1 no further level up is started, which ends the climb.
        if (currentWord.Length < longestWordLength && wordsCount != 1)
        {
            wordsCount = 1;
            StartCoroutine(nameof(LevelUp), 0.2f);
        }
    }

    /// <summary>Position of the first entry in list order with this tile count, or −1 when none is left.</summary>
    public static int FindEntry(WordWithHints[] entries, int tileCount)
    {
        // Words and letters share one count: "naik bus" has 2 tiles, just like a two-letter word,
        // and whichever comes first in the list is taken.
        for (var i = 0; i < entries.Length; i++)
            if (entries[i].word.Length > 0 && TileCount(entries[i].word) == tileCount) return i;
        return -1;
    }

    void MakeTile(string text)
    {
        var tile = Object.Instantiate(letterDefault!.gameObject, lettersGrid);
        tile.transform.localPosition = letterDefault.localPosition;
        tile.transform.localScale = letterDefault.localScale;
        // The template was hidden in Start and its copy starts out the same, so it must be
        // switched on to count in ActiveTiles.
        tile.SetActive(true);
        var label = tile.transform.Find("Text")?.GetComponent<Text>();
        if (label != null) label.text = text;
        // Each tile passes itself: the template's own binding cannot name its copies.
        var t = tile.transform;
        tile.GetComponent<Button>()?.onClick.AddListener(() => SelectLetter(t));
    }

    void ShowHintOrButton(GameObject hint)
    {
        if (showHintAtStart) hint.SetActive(true);
        else buttonHint?.gameObject.SetActive(true);
    }

    static void PlayClip(GameObject go, string clip) => go.GetComponent<Animation>()?.Play(clip);

    /// <summary>The texts of the active tiles in order, an empty text counting as a space.</summary>
    string GridText()
    {
        var sb = new System.Text.StringBuilder();
        foreach (var tile in ActiveTiles())
        {
            var t = tile.Find("Text")?.GetComponent<Text>()?.text;
            sb.Append(string.IsNullOrEmpty(t) ? " " : t);
        }
        return sb.ToString();
    }

    /// <summary>
    /// The active test also keeps the hidden template out of the spelling.
    /// </summary>
    IEnumerable<Transform> ActiveTiles() => lettersGrid == null ? [] : lettersGrid.Cast<Transform>().Where(t => t.gameObject.activeSelf && !t.IsDestroyed);

    Transform? FirstTile() => ActiveTiles().FirstOrDefault();

    IEnumerator SwapLetters(Transform firstLetter, Vector3 firstTarget, Transform secondLetter, Vector3 secondTarget)
    {
        // The grid would put both tiles straight back in their cells every frame; it holds still
        // while they fly and then places them in each other's cell.
        var grid = lettersGrid?.GetComponent<GridLayoutGroup>();
        if (grid != null) grid.enabled = false;
        for (var i = 0; i < SwapSteps; i++)
        {
            yield return new WaitForFixedUpdate();
            // Each step covers a share of the distance still left. With a fixed step of 0.02 s
            // that is 0.2, so 20 steps leave 0.8^20, about 1%, which the grid closes once it is
            // enabled again.
            var step = 10 * Time.fixedDeltaTime;
            Move(firstLetter, firstTarget, step);
            Move(secondLetter, secondTarget, step);
        }
        // Both places are read before either tile moves, as the first move shifts its neighbours.
        // In A B C D, swapping A (0) and C (2) gives B C A D, then C B A D.
        var a = firstLetter.GetSiblingIndex();
        var b = secondLetter.GetSiblingIndex();
        firstLetter.SetSiblingIndex(b);
        secondLetter.SetSiblingIndex(a);
        if (grid != null) grid.enabled = true;

        letterCurrent = null;
        isSwapping = false;
        StartCoroutine(CheckWord());
    }

    static void Move(Transform tile, Vector3 target, float fraction)
    {
        if (tile.IsDestroyed) return;
        var p = tile.position;
        tile.position = new Vector3(Mathf.Lerp(p.x, target.x, fraction), Mathf.Lerp(p.y, target.y, fraction), target.z);
    }

    IEnumerator CheckWord()
    {
        // Texts are compared, not tiles, so two equal letters may stand in either order.
        if (GridText() != currentWord) yield break;
        // Stops the game timer through ChildCanAct and blocks new drags. SelectLetter does not
        // look at this flag; taps are held off by disabling the buttons below.
        wordInPlay = false;

        foreach (var tile in ActiveTiles().ToList())
        {
            Play(tile, LetterCorrect);
            if (tile.GetComponent<Button>() is { } button) button.interactable = false;
        }

        // At level 3 with the default 100 points a word earns 300, or 150 if ShowHint had set the
        // factor to 0.5. The factor then returns to 1 for the next word.
        ChangeScore(hintBonusLossCount * bonusPerLevel * currentLevel);
        hintBonusLossCount = 1;

        // The upper bound of an integer range is excluded, so this picks 1 to 4.
        R.pujianSfx(Random.Range(1, 5));
        if (JossTeks != null) JossTeks.text = R.teksPujian;
        if (AnimBox != null)
        {
            AnimBox.SetActive(true);
            AnimBox.transform.SetAsLastSibling();
        }

        yield return new WaitForSeconds(PraiseSeconds);

        AnimBox?.SetActive(false);
        SceneFader.instance?.LoadLevel(null);

        if (textHintObject != null) PlayClip(textHintObject.gameObject, HintOutro);
        if (imageHintObject != null) PlayClip(imageHintObject.gameObject, HintOutro);

        if (lettersGrid != null)
        {
            foreach (var child in lettersGrid)
            {
                // The template is only hidden because MakeTile clones it for the next word.
                if (child == letterDefault) child.gameObject.SetActive(false);
                else Object.Destroy(child.gameObject);
            }
        }

        wordsCount++;
        // Rises with every word spelt, unlike currentLevel, which rises only in LevelUp.
        R.tingkat++;

        yield return new WaitForSeconds(0.5f);

        if (R.tingkat > 10)
        {
            timeRunning = false;
            StartCoroutine(Victory(0.3f));
            yield break;
        }

        yield return new WaitForSeconds(0.5f);

        // wordsCount starts at 1 and has just been raised. With wordsPerLevel at 2 the first word
        // makes it 2 and the level goes on; the second makes it 3 and the level ends.
        if (wordsPerLevel < wordsCount && wordsCount != 1)
        {
            wordsCount = 1;
            StartCoroutine(nameof(LevelUp), 0.2f);
        }
        else
        {
            StartCoroutine(nameof(UpdateLevel));
        }

        if (lvShow != null) lvShow.text = LevelLabel;
    }

    IEnumerator LevelUp(float delay)
    {
        timeRunning = false;
        // Uses the level being left, so it must precede the increment: leaving level 2 with the
        // default 5 adds 10 seconds.
        var bonus = timeBonusPerLevel * currentLevel;
        if (timeBonusText != null)
        {
            timeBonusText.gameObject.SetActive(true);
            // The invariant culture keeps the decimal point the same in every device language: 7.5
            // shows as "+7.5" and 10 as "+10".
            timeBonusText.text = "+" + bonus.ToString("0.#######", System.Globalization.CultureInfo.InvariantCulture);
            timeBonusText.GetComponent<Animation>()?.Play();
        }
        timeLeft += bonus;

        yield return new WaitForSeconds(delay);

        currentLevel++;
        levelText?.GetComponent<Animation>()?.Play();
        // This is the count FindEntry searches for, so it has to change before UpdateLevel starts.
        lettersCount += lettersIncrease;
        StartCoroutine(nameof(UpdateLevel));
    }

    IEnumerator Victory(float delay)
    {
        // Set before the wait, so tiles are refused at once and Update turns to listening for the
        // confirm button.
        isGameOver = true;
        yield return new WaitForSeconds(delay);
        ShowEndBox();
        // The run's time is scored; a clock still running would write seconds into Root during
        // the fade to the next run, whose mistake label would start from them.
        timer?.Stop();
    }
}
