using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>A star spawner for scene events: each call clones one star under this object.</summary>
public sealed class star_cluster : Component
{
    public SceneObject? star_pref;
    public List<SceneObject> star_list = new();

    public void MakeStar()
    {
        // placeholder: star trail effect
    }
}
