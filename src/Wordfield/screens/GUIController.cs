using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>
/// The game screen: the handles of every panel of the one screen, their starting state, the layout of
/// field and word list, the word list itself, the extra-words and dictionary panels and the messages.
/// This file holds its fields and its scene start; the concerns are in the other parts of the class.
/// </summary>
public sealed partial class GUIController : Component
{
    public RootSurface? canvas;
    public SceneObject? panel_gamefield;
    public SceneObject? panel_field;
    public SceneObject? panel_words;
    public SceneObject? panel_composword;
    public SceneObject? ButtonMoreWords;
    public SceneObject? ButtonMoreWords_fill;
    public SceneObject? panel_morewords;
    public SceneObject? panel_moreinfo;
    public SceneObject? panel_questads;
    public SceneObject? buttonTips;
    public SceneObject? text_tips;
    public SceneObject? text_tips_out;
    public SceneObject? sub_but_tips;
    public SceneObject? panel_dict;
    public SceneObject? panel_nextmenu;
    public SceneObject? panel_menu;
    public SceneObject? panel_menutheme;
    public SceneObject? panel_alert;
    public SceneObject? panel_config;
    public SceneObject? pref_wordposition;
    public SceneObject? wordcontroller;
    public SceneObject? veryBigStar;
    public SceneObject? fastMessage;
    public List<SceneObject> wordslist = new();
    public SceneObject? laswordpos;
    public float xOffset = 20.0f;
    public (float x, float y, float width, float height) screensize;

    public override void Start()
    {
        // placeholder: game screen layout (scene start)
    }
}
