using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>A star spawner for scene events: each call clones one star under this object.</summary>
public sealed class star_cluster : Component
{
    public SceneObject? star_pref;
    public List<SceneObject> star_list = new();

    public void MakeStar()
    {
        if (star_pref is null || GameObject.Host is null) return;
        star_list.Add(Templates.Instantiate(star_pref, GameObject, "star_" + star_list.Count));
    }
}
