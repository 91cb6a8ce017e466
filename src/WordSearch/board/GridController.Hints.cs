using System.Collections;
using System.Globalization;
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>The word the current hint works on: the first remaining word when the hint starts.</summary>
    public GridWord hintWord = GridWord.empty;

    /// <summary>The word hint's control; the letter hint's is <see cref="hintButton"/>. Both are locked while either
    /// hint runs, so a second press cannot be charged for the same hint.</summary>
    public Button wordHintButton = null!;

    /// <summary>The letter hint control: the next letter of the first remaining word, for one credit.</summary>
    public void revealLetterHint()
    {
        if (HintRefused()) return;
        StartCoroutine(revealLetter());
    }

    /// <summary>The word hint control: the first remaining word found, for one credit.</summary>
    public void revealWordHint()
    {
        if (HintRefused()) return;
        StartCoroutine(revealWord());
    }

    /// <summary>No credit opens the free-hints panel; no word left to find, or a level whose clock has stopped,
    /// does nothing (<see cref="HintRules.Ask"/>). None of them costs anything.</summary>
    bool HintRefused()
    {
        var answer = HintRules.Ask(timeStarted && !disableSelection, settings.hintCount, remainingwords.Count);
        if (answer == HintRules.Answer.freeHints) MenuController.instance!.openRewardedAdsPanel();
        return answer != HintRules.Answer.given;
    }

    /// <summary>Marks the next letter of the hint word, and accepts the word once every letter is marked. In brain
    /// mode the letter shows in the word list instead. The credit goes in the next frame.</summary>
    public IEnumerator revealLetter()
    {
        LockHintButtons(true);
        playHintUsed();
        hintWord = remainingwords[0];
        if (currentGameMode == WSLevel.gameModes.brain) RevealLetterInList();
        else RevealLetterOnBoard();
        yield return null;
        useHintCredit(1);
        LockHintButtons(false);
        autoSave();
    }

    /// <summary>Accepts the hint word when the mode shows it: the marathon word, or a word of the list. The credit
    /// goes in the next frame, also when the word is nowhere on the board.</summary>
    public IEnumerator revealWord()
    {
        LockHintButtons(true);
        playHintUsed();
        hintWord = remainingwords[0];
        if (currentGameMode == WSLevel.gameModes.marathon)
        {
            if (insertedwords[0].ToLower().text == hintWord.text) showWordOnBoard();
        }
        else if (ListItemOf(hintWord) is not null) showWordOnBoard();
        yield return null;
        useHintCredit(1);
        LockHintButtons(false);
        autoSave();
    }

    /// <summary>Finds the first remaining word on the board, the first place in the board's order where it starts,
    /// and accepts it as found by a hint.</summary>
    public void showWordOnBoard()
    {
        botWord = LocateOnBoard(remainingwords[0]);
        if (botWord.Count > 0) AcceptHintWord();
    }

    void LockHintButtons(bool locked) => hintButton.interactable = wordHintButton.interactable = !locked;

    public void playHintUsed() => gameAudio.PlayOneShot(hint, soundVolume);

    void RevealLetterOnBoard()
    {
        if (botWord.Count == 0) botWord = LocateOnBoard(remainingwords[0]);
        // a saved count larger than the word, or a word the matching refused with every letter marked, goes
        // straight to accepting the word, never past its last cell
        var (cell, complete) = HintRules.LetterStep(botWordIndex, botWord.Count);
        if (cell is { } next)
        {
            gameObject.GetComponentInChildren<DrawLine>()!.drawAnswerLetter(botWord[next]);
            botWordIndex++;
        }
        if (!complete) return;
        if (botWord.Count == 0 || !AcceptHintWord())
        {
            // nothing to accept: the next letter hint starts afresh with the first remaining word
            botWord.Clear();
            botWordIndex = 0;
        }
    }

    /// <summary>Brain mode: the next hidden letter of the hint word shows in the word list, which centres on it;
    /// a word with every letter showing is accepted instead.</summary>
    void RevealLetterInList()
    {
        if (ListItemOf(hintWord)?.GetComponent<WordListItemBox>() is not { } item) return;
        foreach (var box in item.letterList)
        {
            var texts = box.GetComponentsInChildren<Text>(includeInactive: true);
            if (texts[0].enabled) continue;
            texts[0].enabled = true;
            texts[1].enabled = false;
            scrollRectAdjuster.CenterOn(box.transform);
            return;
        }
        showWordOnBoard();
    }

    /// <summary>The word list's item that holds the word (its text is the word's written form in upper case).</summary>
    GameObject? ListItemOf(GridWord word)
    {
        string shown = word.ToUpper(CultureInfo.CurrentCulture).written;
        foreach (var item in wlTextArray)
            if (item.GetComponent<Text>() is { } text && text.text == shown) return item;
        return null;
    }

    /// <summary>The cells of the word, first letter to last, where it first starts in the board's order; empty
    /// when it is nowhere.</summary>
    List<GridPoint> LocateOnBoard(GridWord word)
    {
        var one = new WordDictionary(gameSettings.gameAlphabet);
        one.Add(word);
        var letters = stringGrid!;
        for (int i = 0; i < letters.Count; i++)
        {
            var cells = one.CheckWordAt(letters, letters.PointAt(i));
            if (cells.Count > 0) return cells;
        }
        return [];
    }

    /// <summary>The selection becomes the word along <see cref="botWord"/> and goes to the matching as a hint's.</summary>
    bool AcceptHintWord()
    {
        var cells = gridCopy!;
        var letters = new string[botWord.Count];
        for (int i = 0; i < letters.Length; i++) letters[i] = cells[botWord[i]].text;
        selectedWord = new GridWord(letters);
        selectedWordReverse = selectedWord.Reverse();
        return checkWordInList(true, Vector2.Zero, Vector3.Zero, Quaternion.Identity);
    }
}
