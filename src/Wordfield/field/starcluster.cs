using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>The star bodies of the background, kicked upward whenever a word is found.</summary>
public sealed class starcluster : Component
{
    public static starcluster? obj;
    public SceneObject[] stars = [];

    static starcluster()
    {
        // the handle is class-wide; a new host must not kick the stars of the last one
        StaticState.Register(() => obj = null);
    }

    public override void Start()
    {
        // placeholder: star trail effect (publishes obj)
    }

    public void setForce()
    {
        // placeholder: star trail effect
    }
}
