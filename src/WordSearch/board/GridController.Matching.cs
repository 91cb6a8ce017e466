using System.Collections;
using System.Globalization;
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

public partial class GridController
{
    // The lower-case readings of the selection, made once per selection: the drag asks on every frame.
    GridWord? loweredFor;
    GridWord lowerWord = GridWord.empty, lowerWordReverse = GridWord.empty;

    /// <summary>The selection from the first cell to the clicked one: its cells, its letters in both readings,
    /// and the letters shown in the selection panel. On a diagonal the corner points between the cells are
    /// dropped.</summary>
    public void OnDrawLine(GridPoint firstSelectedPoint, GridPoint clickedPoint, bool isDiagonal)
    {
        var line = GridLine.Between(firstSelectedPoint, clickedPoint);
        if (isDiagonal)
        {
            int kept = 0;
            for (int i = 0; i < line.Count; i += 2) line[kept++] = line[i];
            line.RemoveRange(kept, line.Count - kept);
        }
        selectedPoints = line;
        var cells = gridCopy!;
        var letters = new string[line.Count];
        for (int i = 0; i < letters.Length; i++) letters[i] = cells[line[i]].text;
        selectedWord = new GridWord(letters);
        selectedWordReverse = selectedWord.Reverse();
        selectedLetters.text = selectedWord.text;
    }

    /// <summary>Accepts the selection when it reads a word to find (<see cref="WordMatcher"/>). The word is recorded
    /// for the mode, marked on the board, taken from the remaining words and announced; the last word ends the
    /// level. A hint's match (<paramref name="isFromHint"/>) is marked along the hint's word and the geometry is
    /// ignored.</summary>
    /// <summary>The colour the word's line gets: the hint's, or the one the selection line has now.</summary>
    Color FoundLineColor(bool isFromHint)
    {
        if (isFromHint) return Constants.botFoundLine;
        var drawLine = gameObject.GetComponentInChildren<DrawLine>()!;
        return settings.drawLineType == WSSettings.lineType.ring ? drawLine.ringImage.color : drawLine.circleImage.color;
    }

    public bool checkWordInList(bool isFromHint, Vector2 answerLineLength, Vector3 answerLineTransPos, Quaternion rotation)
    {
        LowerSelection();
        bool marathon = settings.gameMode == WSLevel.gameModes.marathon;
        var match = WordMatcher.Accepts(settings.gameMode, insertedwords, foundwords, selectedWord, selectedWordReverse, lowerWord, lowerWordReverse);
        if (match == WordMatcher.Match.none) return false;
        if (match == WordMatcher.Match.backwards)
        {
            (selectedWord, selectedWordReverse) = (selectedWordReverse, selectedWord);
            (lowerWord, lowerWordReverse) = (lowerWordReverse, lowerWord);
            loweredFor = selectedWord;
        }

        var culture = CultureInfo.CurrentCulture;
        if (marathon)
        {
            marathonWordCount++;
            marathonCount.text = marathonWordCount.ToString(CultureInfo.InvariantCulture);
            marathonScore += MarathonClock.Points(levelTimer, marathonScoreMultiplier);
            wordCount.text = marathonScore.ToString("n0", culture);
            var note = Instantiate(addTimeAnim, addTimeAnimRefPointMararthon, worldPositionStays: false).GetComponent<AddTimeAnimScript>()!;
            note.text.text = "x " + marathonScoreMultiplier.ToString(CultureInfo.InvariantCulture);
            foundwords.Add(selectedWord);
        }
        else
        {
            foundwords.Add(selectedWord);
            updateWordScrollList(selectedWord, FoundLineColor(isFromHint));
            wordCount.text = string.Create(CultureInfo.InvariantCulture, $"{foundwords.Count}/{insertedwords.Count}");
        }

        LogFound(marathon ? insertedwords[0] : lowerWord, isFromHint);
        var drawLine = gameObject.GetComponentInChildren<DrawLine>()!;
        if (isFromHint) drawLine.drawAnswerSheetLine(botWord[0], botWord[^1]);
        else StartCoroutine(drawLine.drawAnswerLine(answerLineLength, answerLineTransPos, rotation));

        // the marathon keeps the drag's reading in selectedWord, so its word is taken by the hidden form
        int remaining = remainingwords.IndexOf(marathon ? insertedwords[0] : lowerWord);
        if (remaining >= 0) remainingwords.RemoveAt(remaining);

        if (settings.gameMode == WSLevel.gameModes.blitz)
        {
            levelTimer = BlitzClock.rule.AfterFind(levelTimer);
            StartCoroutine(playBlitzTimerAnim(0.5f));
        }

        if (marathon)
        {
            marathonWordFound = true;
            playWordFound();
            StartCoroutine(waitNewMarathonWordForGivenTime(1f));
        }
        else
        {
            StartCoroutine(playAnswerAnimation());
            if (insertedwords.Count == foundwords.Count)
            {
                finishLevel();
                addHintCredit(2);
            }
            else playWordFound();
        }

        // a letter hint in progress is dropped whenever any word is found
        botWordIndex = 0;
        botWord.Clear();
        // a dragged word's line comes a frame later, and that line saves the level
        if (isFromHint) autoSave();
        return true;
    }

    public void playWordFound() => gameAudio.PlayOneShot(found, soundVolume);

    /// <summary>The found word shown over the board for a moment.</summary>
    public IEnumerator playAnswerAnimation()
    {
        Instantiate(answerAnim, transform);
        yield return null;
    }

    void LowerSelection()
    {
        if (ReferenceEquals(loweredFor, selectedWord)) return;
        lowerWord = selectedWord.ToLower();
        lowerWordReverse = selectedWordReverse.ToLower();
        loweredFor = selectedWord;
    }
}
