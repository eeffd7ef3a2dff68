using System.Globalization;
using System.Text;
using Wordfield.Words;

namespace Wordfield.Game;

/// <summary>One found word's line as saved: its start, its end (field units) and its hue.</summary>
public readonly record struct SavedLine(float StartX, float StartY, float EndX, float EndY, float Hue);

/// <summary>A game as the saved text holds it, already checked against itself.</summary>
public sealed class SavedGame
{
    public int Width;
    public int Height;
    public string Cells = "";
    public List<SavedLine> Lines = [];
    public List<DataWord> Words = [];
    public List<string> Found = [];
    public List<string> Extra = [];

    /// <summary>Every placed word is among the found ones: nothing is left to play.</summary>
    public bool IsFinished => Words.Count > 0 && Words.All(w => Found.Contains(w.word));
}

/// <summary>How a saved text read back.</summary>
public enum SavedGameStatus
{
    /// <summary>The key holds nothing: no saved game.</summary>
    Empty,
    /// <summary>The text does not split into six sections; it is left alone without a word.</summary>
    NotSixSections,
    /// <summary>Six sections, but something in them the game never writes; ignored whole, with one log line.</summary>
    Malformed,
    Ok,
}

public readonly record struct SavedGameRead(SavedGameStatus Status, SavedGame? Game, string Problem);

/// <summary>
/// The saved-game text: size "w:h", the cells, the lines, the placed words, the found words and the extra
/// words, joined by "]". Floats go out in the general format with at most 7 significant digits in the
/// device's number format and come back leniently in the same format; integers are plain decimal.
/// The text lives in the settings file, which anyone can edit, so reading checks everything before
/// anything is applied.
/// </summary>
public static class SavedGameText
{
    public const char SectionSeparator = ']';
    public const char ItemSeparator = ':';
    public const char LineSeparator = ';';
    public const char WordPartSeparator = '=';
    public const char PointSeparator = 'x';

    /// <summary>The largest field side a saved text may claim; the game builds at most 13 or so.</summary>
    public const int MaxSide = 32;

    // --- writing ---------------------------------------------------------------------------------

    /// <summary>A float: the general format with at most 7 significant digits, in the given number format.</summary>
    public static string FormatFloat(float value, CultureInfo culture) => value.ToString("G7", culture);

    public static string FormatInt(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>One line: start x "x" start y ":" end x "x" end y ":" hue.</summary>
    public static string FormatLine(SavedLine line, CultureInfo culture) =>
        FormatFloat(line.StartX, culture) + PointSeparator + FormatFloat(line.StartY, culture) + ItemSeparator
        + FormatFloat(line.EndX, culture) + PointSeparator + FormatFloat(line.EndY, culture) + ItemSeparator
        + FormatFloat(line.Hue, culture);

    public static string FormatLines(IEnumerable<SavedLine> lines, CultureInfo culture) =>
        string.Join(LineSeparator, lines.Select(l => FormatLine(l, culture)));

    /// <summary>One placed word: begi "=" begj "=" endi "=" endj "=" word.</summary>
    public static string FormatWord(DataWord d) =>
        FormatInt(d.begi) + WordPartSeparator + FormatInt(d.begj) + WordPartSeparator + FormatInt(d.endi)
        + WordPartSeparator + FormatInt(d.endj) + WordPartSeparator + d.word;

    public static string FormatWords(IEnumerable<DataWord> words) => string.Join(ItemSeparator, words.Select(FormatWord));

    /// <summary>The whole text from its six sections as they are already written.</summary>
    public static string Join(int width, int height, string cells, string lines, string placedWords,
        IEnumerable<string> found, IEnumerable<string> extra)
    {
        var sb = new StringBuilder();
        sb.Append(FormatInt(width)).Append(ItemSeparator).Append(FormatInt(height)).Append(SectionSeparator);
        sb.Append(cells).Append(SectionSeparator);
        sb.Append(lines).Append(SectionSeparator);
        sb.Append(placedWords).Append(SectionSeparator);
        sb.Append(string.Join(ItemSeparator, found)).Append(SectionSeparator);
        sb.Append(string.Join(ItemSeparator, extra));
        return sb.ToString();
    }

    public static string Format(SavedGame game, CultureInfo culture) =>
        Join(game.Width, game.Height, game.Cells, FormatLines(game.Lines, culture), FormatWords(game.Words), game.Found, game.Extra);

    // --- reading ---------------------------------------------------------------------------------

    /// <summary>A float in the given number format; 0 for a text that is not a number.</summary>
    public static float ReadFloat(string text, CultureInfo culture) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, culture, out float f) && float.IsFinite(f) ? f : 0f;

    /// <summary>A decimal integer; 0 for a text that is not one.</summary>
    public static int ReadInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    private static bool TryInt(string text, out int n) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out n);

    /// <summary>
    /// Reads a saved text. Numbers that are not numbers read as 0 and word pieces without five parts are
    /// skipped, as the game always did; a size, cells section, line or placed word the game could never
    /// have written makes the whole text <see cref="SavedGameStatus.Malformed"/>.
    /// </summary>
    public static SavedGameRead Parse(string? text, CultureInfo culture)
    {
        if (string.IsNullOrEmpty(text)) return new(SavedGameStatus.Empty, null, "");
        var sections = text.Split(SectionSeparator);
        if (sections.Length != 6) return new(SavedGameStatus.NotSixSections, null, $"{sections.Length} sections");

        static SavedGameRead Bad(string why) => new(SavedGameStatus.Malformed, null, why);

        // size: a small square
        var size = sections[0].Split(ItemSeparator);
        if (size.Length != 2 || !TryInt(size[0], out int w) || !TryInt(size[1], out int h))
            return Bad($"size \"{sections[0]}\" is not width:height");
        if (w != h || w < 1 || w > MaxSide)
            return Bad($"size {w}:{h} is not a square of side 1 to {MaxSide}");

        // cells: one letter per cell
        string cells = sections[1];
        if (cells.Length != w * h) return Bad($"{cells.Length} cells for a {w}:{h} field");
        if (!AllLetters(cells)) return Bad("a cell holds no letter");

        var game = new SavedGame { Width = w, Height = h, Cells = cells };

        // lines
        foreach (var piece in sections[2].Split(LineSeparator))
        {
            if (piece.Length == 0) continue;
            var parts = piece.Split(ItemSeparator);
            if (parts.Length != 3) return Bad($"line \"{piece}\" has {parts.Length} parts, not 3");
            var start = parts[0].Split(PointSeparator);
            var end = parts[1].Split(PointSeparator);
            if (start.Length != 2 || end.Length != 2) return Bad($"line \"{piece}\" has a point without one \"x\"");
            game.Lines.Add(new SavedLine(ReadFloat(start[0], culture), ReadFloat(start[1], culture),
                ReadFloat(end[0], culture), ReadFloat(end[1], culture), ReadFloat(parts[2], culture)));
        }

        // placed words: inside the grid, straight, spelled by the cells
        foreach (var piece in sections[3].Split(ItemSeparator))
        {
            var parts = piece.Split(WordPartSeparator);
            if (parts.Length != 5) continue;
            var d = new DataWord { begi = ReadInt(parts[0]), begj = ReadInt(parts[1]), endi = ReadInt(parts[2]), endj = ReadInt(parts[3]), word = parts[4] };
            if (WordProblem(d.word, MinTaskWord) is { } what) return Bad($"placed word \"{piece}\" {what}");
            if (SpellingProblem(d, w, h, cells) is { } why) return Bad($"placed word \"{piece}\" {why}");
            // the found words are told apart by their text, so a word placed twice could never be found twice
            if (game.Words.Any(x => x.word == d.word)) return Bad($"placed word \"{d.word}\" is there twice");
            game.Words.Add(d);
        }
        // every save follows a word found, on a field with its task words placed
        if (game.Words.Count == 0) return Bad("no placed word");

        // found words: placed, each once
        foreach (var piece in sections[4].Split(ItemSeparator))
        {
            if (piece.Length == 0) continue;
            if (!game.Words.Any(d => d.word == piece)) return Bad($"found word \"{piece}\" is not placed");
            if (game.Found.Contains(piece)) return Bad($"found word \"{piece}\" is there twice");
            game.Found.Add(piece);
        }

        foreach (var piece in sections[5].Split(ItemSeparator))
        {
            if (piece.Length == 0) continue;
            if (WordProblem(piece, MinExtraWord) is { } what) return Bad($"extra word \"{piece}\" {what}");
            if (game.Extra.Contains(piece)) return Bad($"extra word \"{piece}\" is there twice");
            game.Extra.Add(piece);
        }

        return new(SavedGameStatus.Ok, game, "");
    }

    /// <summary>The shortest task word the game plays (the shipped groups hold words of three letters and more).</summary>
    public const int MinTaskWord = 2;
    /// <summary>The shortest extra word the judging collects.</summary>
    public const int MinExtraWord = 3;

    /// <summary>Why a saved word is no word the game could have written, or null. Words are letters only, never markup.</summary>
    private static string? WordProblem(string word, int minLength)
    {
        if (word.Length < minLength) return $"has fewer than {minLength} letters";
        return AllLetters(word) ? null : "holds something that is no letter";
    }

    private static bool AllLetters(string text)
    {
        foreach (char c in text) if (!char.IsLetter(c)) return false;
        return true;
    }

    /// <summary>Why a placed word cannot be where it says, or null when its cells spell it.</summary>
    private static string? SpellingProblem(DataWord d, int w, int h, string cells)
    {
        bool Inside(int i, int j) => i >= 0 && j >= 0 && i < w && j < h;
        if (!Inside(d.begi, d.begj) || !Inside(d.endi, d.endj)) return "lies outside the field";
        int di = d.endi - d.begi, dj = d.endj - d.begj;
        if (di != 0 && dj != 0 && Math.Abs(di) != Math.Abs(dj)) return "is not on a row, column or diagonal";
        int n = Math.Max(Math.Abs(di), Math.Abs(dj)) + 1;
        if (n != d.word.Length) return "does not fit its cells";
        int si = Math.Sign(di), sj = Math.Sign(dj);
        for (int k = 0; k < n; k++)
            if (cells[d.begi + k * si + (d.begj + k * sj) * w] != d.word[k]) return "is not spelled by the cells";
        return null;
    }
}
