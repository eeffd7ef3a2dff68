using System.Collections;
using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Effects;

/// <summary>
/// The background of every screen: a plane at the far end of the camera's view with one colour per
/// corner, blended to new random colours at new games; it also frames the star bodies and tilts gravity.
/// </summary>
public sealed class GradientBackground : Component
{
    public Color topLeftColor;
    public Color topRightColor;
    public Color btmRightColor;
    public Color btmLeftColor;
    public string? Shader;
    public int gradientLayer = 7;
    public PlaneMesh? mesh;
    public Camera? thiscamera;
    public SceneObject? StarParticle;
    public SceneObject? collTop;
    public SceneObject? collBott;
    public SceneObject? collLeft;
    public SceneObject? collRight;
    public Vector3[] verts = new Vector3[4];

    public override void Start()
    {
        // placeholder: gradient background (builds plane, colliders and emitter size)
    }

    public override void FixedUpdate()
    {
        // placeholder: gradient background (gravity from the device's tilt)
    }

    public void startrandomcolor()
    {
        // placeholder: gradient background
    }

    public void setrandomcolor()
    {
        // placeholder: gradient background
    }

    IEnumerator GradientAnim()
    {
        // placeholder: gradient background
        yield break;
    }
}
