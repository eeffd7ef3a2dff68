using System.Numerics;
using Wordfield.Effects;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Ui;

namespace Wordfield.Scene;

/// <summary>
/// The star of the trail and its animation: it waits on its letter, flies, then shrinks and fades away
/// (the scale group, chained behind the flight, destroys it), turning as it goes. It catches no touch, so
/// stars left on the field never block the next drag.
/// </summary>
public static class StarTemplates
{
    public static readonly Vector2 StarSize = new(96, 96);
    public static readonly Color StarColor = new(1f, 0.86f, 0.25f, 1f);

    public static SceneObject Star()
    {
        var star = new SceneObject("starturn");
        star.Rect.Size = StarSize;
        star.Rect.Pivot = new Vector2(0.5f, 0.5f);
        star.AddComponent(new Image { Color = StarColor, Shape = ImageShape.Star, RaycastTarget = false });
        // a pale heart, drawn over the star, makes it sparkle
        var core = new SceneObject("core", star);
        core.Rect.StretchToParent(30, 30, 30, 30);
        core.AddComponent(new Image { Color = new Color(1f, 1f, 0.9f, 0.85f), Shape = ImageShape.Star, RaycastTarget = false });
        star.AddComponent(new AnimateEffect
        {
            RunMove = true, MoveTimer = 0.45f,
            RunScale = true, useScaleAfter = AnimateEffect.UseScaleAfter.Move, ScaleFrom = 1f, ScaleTo = 0f, ScaleTimer = 0.35f,
            DestrAfterScale = true,
            RunAlpha = true, useAlphaAfter = AnimateEffect.UseAlphaAfter.Move, AlphaColorFrom = 1f, AlphaColorTo = 0.35f, AlphaTimer = 0.35f,
            RunRotate = true, AngleRotate = 144f, RotateTimer = 0.8f,
        });
        return star;
    }

    /// <summary>
    /// Gives every star layer of the scene that has none the star template, and the letters of every field's
    /// cell template the pulse that a trail plays as its stars leave them.
    /// </summary>
    public static void Build(GameHost host)
    {
        foreach (var stars in host.Scene.GetComponentsInChildren<starsturn>(includeInactive: true)) stars.starturn ??= Star();
        foreach (var field in host.Scene.GetComponentsInChildren<GUIFieldControll>(includeInactive: true))
            if (field.pref_cell?.Find("label") is { } letter && letter.GetComponent<AnimateEffect>() is null) AddPulse(letter);
    }

    /// <summary>The letter swells and settles back, about its centre.</summary>
    public static void AddPulse(SceneObject letter)
    {
        letter.Rect.Pivot = new Vector2(0.5f, 0.5f);
        letter.AddComponent(new AnimateEffect
        {
            RunScale = true, ScaleFrom = 1.4f, ScaleTo = 1f, ScaleTimer = 0.4f, animationCurveScale = UiKit.EaseOut(),
        });
    }
}
