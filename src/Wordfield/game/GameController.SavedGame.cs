using System.Numerics;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Words;

namespace Wordfield.Game;

/// <summary>The saved game: one text per language and theme (and one for the game of the day) in the settings store.</summary>
public sealed partial class GameController
{
    /// <summary>How far (field units) a saved line's end may lie from its word's end cell before it is redrawn.</summary>
    public const float LineTolerance = 1f;

    public void SaveGame(string index)
    {
        var field = Field;
        if (field is null) return;
        var size = field.getFieldSize();
        string text = SavedGameText.Join(size[0], size[1], field.getfieldstring(), field.getStringLines(),
            field.getStringDataWord(), bywords, bymainwords);
        Settings.SetString(SettingsKeys.SaveGame(index, Lang), text);
    }

    public void RestoredGame(string index)
    {
        var field = Field;
        if (field is null) return;
        string key = SettingsKeys.SaveGame(index, Lang);
        var read = SavedGameText.Parse(Settings.GetString(key, SettingsDefaults.SaveGame), Host.NumberFormat.Culture);
        if (read.Status == SavedGameStatus.Malformed)
        {
            // the settings file is outside input: the new game stays and the text is left for a look
            Host.Log.Info($"saved game \"{key}\" ignored: {read.Problem}");
            return;
        }
        if (read.Game is not { } game) return;
        if (game.IsFinished)
        {
            // a game saved with its last word and never cleared (the app ended in between)
            Host.Log.Info($"saved game \"{key}\" has every word found; deleted, the new game stays");
            Settings.DeleteKey(key);
            return;
        }

        Host.Log.Info(game.Width + " " + game.Height + game.Cells);
        field.setField(game.Width, game.Height);
        field.settextcells(game.Cells);
        RestoreLines(field, game);

        wordslist.Clear();
        var placed = new List<DataWord>();
        foreach (var d in game.Words)
        {
            placed.Add(d);
            wordslist.Add(d.word);
        }
        field.setDataWord(placed);
        var gui = Gui;
        gui?.standwords(wordslist);

        bywords.Clear();
        foreach (var w in game.Found)
        {
            bywords.Add(w);
            gui?.SetWordPosition(FoundColor, w);
        }
        bymainwords.Clear();
        bymainwords.AddRange(game.Extra);
        if (bymainwords.Count > 0)
        {
            gui?.ButMoreWordsActive(true);
            gui?.SetFillForButMoreWord(bymainwords.Count % 5 / 5f);
        }
        gui?.setpanelcenter();
        field.fieldIsActive = true;
    }

    /// <summary>
    /// Draws the found words' lines. Saved coordinates are field units, which follow the window's shape,
    /// so a line whose ends are not on its word's end cells any more is drawn anew from the placed word,
    /// in its saved hue. Line k belongs to found word k: both lists grow together.
    /// </summary>
    private void RestoreLines(GUIFieldControll field, SavedGame game)
    {
        float s = field.sizecell;
        Vector2 Centre(int i, int j) => new(i * s + s / 2, j * s + s / 2);
        int redrawn = 0;
        for (int k = 0; k < game.Found.Count; k++)
        {
            var d = game.Words.First(w => w.word == game.Found[k]);
            Vector2 a = Centre(d.begi, d.begj), b = Centre(d.endi, d.endj);
            if (k < game.Lines.Count)
            {
                var line = game.Lines[k];
                Vector2 start = new(line.StartX, line.StartY), end = new(line.EndX, line.EndY);
                bool onCells = (Near(start, a) && Near(end, b)) || (Near(start, b) && Near(end, a));
                if (onCells) { field.MakeLinePosition(start, end, line.Hue); continue; }
                field.MakeLinePosition(a, b, line.Hue);
            }
            else field.MakeLinePosition(a, b, Host.Random.RandomHue());
            redrawn++;
        }
        if (redrawn > 0 || game.Lines.Count > game.Found.Count)
            Host.Log.Info($"saved game: {redrawn} of {game.Found.Count} lines drawn anew on their words, {Math.Max(0, game.Lines.Count - game.Found.Count)} without a word dropped");
    }

    private static bool Near(Vector2 p, Vector2 q) => Vector2.Distance(p, q) <= LineTolerance;

    public void ClearSavedGame(string index) => Settings.DeleteKey(SettingsKeys.SaveGame(index, Lang));

    /// <summary>Deletes the saves of themes 0 to 999 and of the game of the day of the current language.</summary>
    public void DeleteSavedGame()
    {
        int lang = Lang;
        for (int i = 0; i < 1000; i++) Settings.DeleteKey(SettingsKeys.SaveGame(i, lang));
        Settings.DeleteKey(SettingsKeys.SaveGameHour(lang));
        // the game on screen is gone with its save: it must not write one again
        if (Field is { } field)
        {
            field.CancelSelection();
            field.fieldIsActive = false;
        }
        StopCelebration();
        Gui?.panel_gamefield?.SetActive(false);
    }
}
