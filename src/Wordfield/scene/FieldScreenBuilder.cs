using Wordfield.Field;
using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>The handles of the letter field as <see cref="FieldScreenBuilder"/> built it.</summary>
public sealed record FieldScreen(
    GUIFieldControll Field,
    starsturn Stars,
    SceneObject panel_field,
    SceneObject LinerLayer,
    SceneObject StarsLayer,
    SceneObject pref_cell,
    SceneObject pref_linefield);

/// <summary>
/// Builds the letter field, the one way the game, the tests and the benchmarks get one: the field
/// panel in the game screen, the line layer and the star layer over it sharing its frame, the cell and line
/// templates, and the field component wired to them. The caller sizes and places the field panel.
/// </summary>
public static class FieldScreenBuilder
{
    /// <summary>
    /// Adds the field panel, the line layer and the star layer, in that drawing order, as the last children of
    /// <paramref name="gameScreen"/>. The field component sits on its own object "field" under
    /// <paramref name="safeArea"/>, so hiding the game screen does not stop it ending a selection.
    /// </summary>
    public static FieldScreen Build(GameHost host, SceneObject gameScreen, SceneObject safeArea, SceneObject? wordcontroller)
    {
        var panel = new SceneObject("panel_field", gameScreen);
        var liner = new SceneObject("LinerLayer", gameScreen);
        liner.Rect.Follow(panel);                    // lines are drawn in field coordinates, over the letters
        var letters = new SceneObject("LettersOverLines", gameScreen);
        letters.Rect.Follow(panel);                  // and the letters they cross once more over them
        letters.AddComponent(new LettersOverLines { panel_field = panel, LinerLayer = liner, CellFace = FieldTemplates.CellColor });
        var starsLayer = new SceneObject("starsturn", gameScreen);
        starsLayer.Rect.Follow(panel);
        var stars = starsLayer.AddComponent<starsturn>();
        var cell = FieldTemplates.Cell();
        var line = FieldTemplates.Line();

        var field = new SceneObject("field", safeArea).AddComponent(new GUIFieldControll
        {
            canvas = host.Root,
            Safearea = safeArea,
            panel_field = panel,
            LinerLayer = liner,
            pref_cell = cell,
            pref_linefield = line,
            wordcontroller = wordcontroller,
            _starsturn = stars,
        });
        return new FieldScreen(field, stars, panel, liner, starsLayer, cell, line);
    }
}
