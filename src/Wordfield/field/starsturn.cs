using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>
/// The star trail over the field. The field calls it through its handle; the stars themselves come with
/// the effects, until then these calls show nothing.
/// </summary>
public sealed class starsturn : Component
{
    public SceneObject? starturn;
    public SceneObject? longstar;

    public void MakeOneStar(SceneObject fromobj) { }

    public void turns(List<SceneObject> fromobj, SceneObject toobj) { }

    public void MakeLongStar(SceneObject fromobj, SceneObject toobj) { }

    public void RemoveLongStar()
    {
        if (longstar is null) return;
        SceneObject.Destroy(longstar);
        longstar = null;
    }
}
