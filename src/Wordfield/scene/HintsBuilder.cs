using System.Numerics;
using Wordfield.Effects;
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Hints;
using Wordfield.Platform;
using Wordfield.Screens;

namespace Wordfield.Scene;

/// <summary>The guided hints and the hand they show.</summary>
public static class HintsBuilder
{
    public static readonly Vector2 HandSize = new(150, 200);
    /// <summary>The fingertip, in the hand's own frame: the hand's reference point.</summary>
    public static readonly Vector2 Fingertip = new(40, 196);

    /// <summary>Builds the hints; handles not given are the objects carrying the field, the game screen and the game flow.</summary>
    public static HelpController Build(GameHost host, SceneObject? fieldcontroller = null, SceneObject? guicontroller = null, SceneObject? gamecontroller = null)
    {
        fieldcontroller ??= host.Scene.GetComponentInChildren<GUIFieldControll>(includeInactive: true)?.GameObject;
        guicontroller ??= host.Scene.GetComponentInChildren<GUIController>(includeInactive: true)?.GameObject;
        gamecontroller ??= host.Scene.GetComponentInChildren<GameController>(includeInactive: true)?.GameObject;
        var o = host.Create("helpcontroller");
        return o.AddComponent(new HelpController
        {
            fieldcontroller = fieldcontroller,
            guicontroller = guicontroller,
            gamecontroller = gamecontroller,
            HandImage = Hand(),
        });
    }

    /// <summary>
    /// A white pointing hand with a dark outline, its fingertip on its reference point and a gold ring
    /// where it touches. Each gesture glides for a second and presses at its end. It catches no touch,
    /// so the tap or the drag it shows reaches what lies beneath.
    /// </summary>
    public static SceneObject Hand()
    {
        var hand = new SceneObject(HelpController.HandName);
        hand.Rect.Size = HandSize;
        hand.Rect.Pivot = Fingertip / HandSize;

        Piece(hand, "ring", ImageShape.Circle, Fingertip.X - 42, Fingertip.Y - 42, Fingertip.X + 42, Fingertip.Y + 42, new Color(1f, 0.8f, 0.2f, 0.45f), 0.5f);
        (float x0, float y0, float x1, float y1, float round)[] parts =
        [
            (22, 92, 58, 196, 0.5f),     // the pointing finger
            (14, 0, 130, 112, 0.3f),     // palm
            (54, 78, 86, 132, 0.5f),     // folded fingers
            (82, 70, 112, 122, 0.5f),
            (106, 58, 134, 108, 0.5f),
            (0, 34, 34, 98, 0.5f),       // thumb
        ];
        var outline = new Color(0.12f, 0.13f, 0.2f, 1f);
        foreach (var (x0, y0, x1, y1, round) in parts) Piece(hand, "outline", ImageShape.RoundedRectangle, x0 - 6, y0 - 6, x1 + 6, y1 + 6, outline, round);
        foreach (var (x0, y0, x1, y1, round) in parts) Piece(hand, "skin", ImageShape.RoundedRectangle, x0, y0, x1, y1, Color.White, round);

        hand.AddComponent(new AnimateEffect
        {
            MoveTimer = 1f,
            RunScale = true, ScaleFrom = 1f, ScaleTo = 0.86f, ScaleTimer = 0.2f, WaitDelayBeforeScale = 0.8f,
        });
        return hand;
    }

    private static void Piece(SceneObject hand, string name, ImageShape shape, float x0, float y0, float x1, float y1, Color color, float round)
    {
        var o = new SceneObject(name, hand);
        o.Rect.Size = new Vector2(x1 - x0, y1 - y0);
        o.Rect.Position = new Vector2(x0, y0);
        o.AddComponent(new Image { Color = color, Shape = shape, CornerRadius = round, RaycastTarget = false });
    }
}
