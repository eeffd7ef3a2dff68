using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>The star bodies of the background, kicked upward whenever a word is found.</summary>
public sealed class starcluster : Component
{
    /// <summary>The single instance of the host whose code runs (each host publishes its own).</summary>
    public static starcluster? obj { get => Published.Value; set => Published.Value = value; }

    private static readonly HostLocal<starcluster?> Published = new(null);
    public SceneObject[] stars = [];

    /// <summary>The upward kick, in newtons, over one physics step.</summary>
    public static readonly Vector2 Kick = new(0, 5000);

    public override void Start() => Published.Set(Host, this);

    public override void OnDestroy() { if (Published.Get(Host) == this) Published.Set(Host, null); }

    /// <summary>Every star gets the kick as a force over the next step, not as an impulse; gravity brings it back.</summary>
    public void setForce()
    {
        foreach (var star in stars)
            if (star is { IsDestroyed: false } && star.GetComponent<Body2D>() is { } body) body.AddForce(Kick);
    }
}
