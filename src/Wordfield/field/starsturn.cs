using System.Numerics;
using Wordfield.Effects;
using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>
/// The star trail: a star on every cell a selection reaches, stars flying from a found word's letters to
/// where the word went, and the tip's long star that stays on the hinted letter. Stars live on this object
/// and are placed in its frame; their template's animation decides when they vanish.
/// </summary>
public sealed class starsturn : Component
{
    public SceneObject? starturn;
    public SceneObject? longstar;

    /// <summary>Stars made so far: each clone gets its own name, star_0, star_1, …</summary>
    private int _made;

    /// <summary>A star that flashes on the cell and stays where it is.</summary>
    public void MakeOneStar(SceneObject fromobj)
    {
        if (!Live(fromobj) || NewStar() is not { } star) return;
        var p = StarPoint(fromobj);
        star.Rect.Position = p;
        if (star.GetComponent<AnimateEffect>() is not { } effect) return;
        effect.SetMove(p, p);
        effect.WaitDelayBeforeMove = 0;
        effect.MoveTimer = 0;
        effect.RunAnimation();
    }

    /// <summary>One star per cell, leaving 50 ms apart in the cells' order, each flying to <paramref name="toobj"/>.</summary>
    public void turns(List<SceneObject> fromobj, SceneObject toobj)
    {
        // a label destroyed since (a rebuilt list) has nowhere to receive the stars
        if (!Live(toobj)) return;
        var target = StarPoint(toobj);
        for (int i = 0; i < fromobj.Count; i++)
        {
            var cell = fromobj[i];
            if (!Live(cell) || NewStar() is not { } star) continue;
            star.Rect.Position = StarPoint(cell);
            // the letter's own pulse, when its template has one
            cell.GetComponentInChildren<AnimateEffect>()?.RunAnimation();
            if (star.GetComponent<AnimateEffect>() is not { } effect) continue;
            effect.SetMove(star.Rect.Position, target);
            effect.WaitDelayBeforeMove = i / 20f;
            effect.RunAnimation();
        }
    }

    /// <summary>The tip's star: it flies to the hinted letter in 0.3 s, grows to twice its size and stays until removed.</summary>
    public void MakeLongStar(SceneObject fromobj, SceneObject toobj)
    {
        RemoveLongStar();
        if (!Live(fromobj) || !Live(toobj) || starturn is null || !IsActiveAndEnabled) return;
        var star = Templates.Instantiate(starturn, GameObject, "longstar");
        longstar = star;
        var from = StarPoint(fromobj);
        star.Rect.Position = from;
        if (star.GetComponent<AnimateEffect>() is not { } effect) return;
        effect.SetMove(from, StarPoint(toobj));
        effect.WaitDelayBeforeMove = 0;
        effect.MoveTimer = 0.3f;
        effect.DestrAfterScale = false;
        effect.ScaleFrom = 1;
        effect.ScaleTo = 2;
        effect.AlphaColorFrom = 1;
        effect.AlphaColorTo = 0.5f;
        effect.RunAnimation();
    }

    public void RemoveLongStar()
    {
        if (longstar is null) return;
        SceneObject.Destroy(longstar);
        longstar = null;
    }

    /// <summary>
    /// Where a star over this object stands, in this object's frame: the object's centre. Measured through the
    /// root, so it holds whatever frame the star layer shares (the game screen's, or the field's).
    /// </summary>
    public Vector2 StarPoint(SceneObject obj)
    {
        var centre = obj.Rect.ToWorld(obj.Rect.Size / 2);
        return Rect.FromWorld(centre) ?? centre;
    }

    private SceneObject? NewStar()
    {
        if (starturn is null || !IsActiveAndEnabled) return null;
        return Templates.Instantiate(starturn, GameObject, "star_" + _made++);
    }

    private static bool Live(SceneObject? o) => o is { IsDestroyed: false, DestroyPending: false };
}
