using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>The star bodies of the background, kicked upward whenever a word is found.</summary>
public sealed class starcluster : Component
{
    public static starcluster? obj;
    public SceneObject[] stars = [];

    /// <summary>The upward kick, in newtons, over one physics step.</summary>
    public static readonly Vector2 Kick = new(0, 5000);

    static starcluster()
    {
        // the handle is class-wide; a new host must not kick the stars of the last one
        StaticState.Register(() => obj = null);
    }

    public override void Start() => obj = this;

    public override void OnDestroy() { if (obj == this) obj = null; }

    /// <summary>Every star gets the kick as a force over the next step, not as an impulse; gravity brings it back.</summary>
    public void setForce()
    {
        foreach (var star in stars)
            if (star is { IsDestroyed: false } && star.GetComponent<Body2D>() is { } body) body.AddForce(Kick);
    }
}
