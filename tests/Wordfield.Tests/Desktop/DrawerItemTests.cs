/*
 * Checks the items that the image and particle drawers describe, without drawing them. At makes
 * the context a component stands in, Only describes a single component and returns its one item,
 * and the tests change one thing at a time and compare hash or bounds. The list of image fields
 * comes from reflection, so a new public field or settable property is tested without being named
 * here.
 */
using System.Numerics;
using System.Reflection;
using Wordfield.Desktop.Rendering;
using Wordfield.Platform;
using Wordfield.Tests.Support;
using Color = Wordfield.Platform.Color;
using Image = Wordfield.Platform.Image;

namespace Wordfield.Tests.Desktop;

/// <summary>
/// What a drawer says of a component before drawing it: its hash must change with everything the drawing reads,
/// and its bounds must hold every pixel it draws, or the window's kept picture keeps stale pixels.
/// </summary>
public class DrawerItemTests
{
    /// <summary>
    /// Half a pixel to a unit on a screen 960 pixels high. Units count up from the bottom and
    /// pixels down from the top, so (100, 300) lands on pixel (50, 960 - 150) = (50, 810).
    /// </summary>
    private static readonly ScreenSpace Space = new(0.5f, 960);

    /// <summary>
    /// Rotation comes before translation, so the component turns about its own origin and not about
    /// that of the scene.
    /// </summary>
    private static DrawContext At(Vector2 position, float angle = 0, float alpha = 1f, Vector2? size = null) =>
        new(Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(position), size ?? new Vector2(200, 100), alpha, Space);

    private static DrawItem Only(IComponentDrawer drawer, Component c, in DrawContext context)
    {
        var list = new DrawList();
        drawer.Describe(c, context, list);
        // An image must stay a single item, with or without its shadow.
        Assert.Equal(1, list.Count);
        return list[0];
    }

    private static Image Card() => new() { Color = new Color(0.2f, 0.4f, 0.8f, 1f), Shape = ImageShape.RoundedRectangle, FillAmount = 1f };

    /// <summary>The fields an image is drawn from, each given another value; the ones drawing never reads are left out.</summary>
    public static TheoryData<string> ImageFields()
    {
        // DeclaredOnly leaves out what Image inherits. The "or" joins the two type patterns, so
        // the excluded names apply to fields and properties alike, and methods match neither
        // pattern.
        var data = new TheoryData<string>();
        foreach (var m in typeof(Image).GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            if (m is FieldInfo { IsInitOnly: false } or PropertyInfo { CanWrite: true } && m.Name is not (nameof(Image.RaycastTarget) or nameof(Image.CoveredBy)))
                data.Add(m.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ImageFields))]
    public void Every_field_an_image_is_drawn_from_changes_its_hash(string name)
    {
        var drawer = new ImageDrawer(new MaskPainter(new ShapeMasks()));
        var image = Card();
        var context = At(new Vector2(100, 300));
        var before = Only(drawer, image, context);
        var member = typeof(Image).GetMember(name)[0];
        object? value = member is FieldInfo f ? f.GetValue(image) : ((PropertyInfo)member).GetValue(image);
        // Picks a value sure to differ from the card's: a float of 1 becomes 0.7, a green of 0.4
        // becomes 0.6. Floats move towards the middle, so one between 0 and 1 stays in that range.
        // A type without a case throws, so a new kind of field cannot slip by untested.
        object? other = value switch
        {
            float v => v >= 0.5f ? v - 0.3f : v + 0.3f,
            bool v => !v,
            Color v => v with { G = 1 - v.G },
            ImageShape v => v == ImageShape.Star ? ImageShape.Circle : ImageShape.Star,
            FillMethod v => v == FillMethod.Vertical ? FillMethod.Horizontal : FillMethod.Vertical,
            null when member is FieldInfo { FieldType.Name: "String" } => "Badge",
            _ => throw new InvalidOperationException($"no other value for {name} ({value?.GetType().Name}): teach the test, and the drawer's hash"),
        };
        if (name == nameof(Image.FillAmount)) image.FillMethod = FillMethod.Radial;   // a radial fill changes the hash but not the bounds
        // A full image is filled whichever way the fill runs, so the method is tested on a
        // half-filled one.
        if (name == nameof(Image.FillMethod)) image.FillAmount = 0.5f;
        // Taken again because the lines above may have changed the image; compared with the first
        // item, that setup could pass for the effect of the member under test.
        before = Only(drawer, image, context);
        if (member is FieldInfo field) field.SetValue(image, other); else ((PropertyInfo)member).SetValue(image, other);
        var after = Only(drawer, image, context);
        // A change in either is enough, since a different hash or different bounds both mark the
        // item as changed.
        Assert.True(before.Hash != after.Hash || before.Bounds != after.Bounds, $"{name} changed and the item did not");
    }

    [Fact]
    public void Where_an_image_stands_and_what_covers_it_change_its_hash_and_its_bounds_hold_its_shadow()
    {
        var drawer = new ImageDrawer(new MaskPainter(new ShapeMasks()));
        var image = Card();
        var here = Only(drawer, image, At(new Vector2(100, 300)));
        // One unit is only half a pixel here, and the hash must still tell the two places apart.
        Assert.NotEqual(here.Hash, Only(drawer, image, At(new Vector2(101, 300))).Hash);
        Assert.NotEqual(here.Hash, Only(drawer, image, At(new Vector2(100, 300), angle: 0.1f)).Hash);
        Assert.NotEqual(here.Hash, Only(drawer, image, At(new Vector2(100, 300), alpha: 0.5f)).Hash);
        Assert.NotEqual(here.Hash, Only(drawer, image, At(new Vector2(100, 300), size: new Vector2(201, 100))).Hash);

        // an opaque card over it hides its middle, which is then not drawn
        using var host = TestHost.Create();
        var owner = new SceneObject("card", host.Scene);
        var top = owner.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, Color = Color.White });
        image.CoveredBy = top;
        var covered = Only(drawer, image, At(new Vector2(100, 300)));
        Assert.NotEqual(here.Hash, covered.Hash);
        // CoveredBy stays set, but a half-clear card hides nothing, so the hash must return to
        // that of the uncovered image.
        top.Color = Color.White.WithAlpha(0.5f);
        Assert.Equal(here.Hash, Only(drawer, image, At(new Vector2(100, 300))).Hash);

        // the shadow falls below and spreads round: a card 100x50 pixels at (50, 760) with its shadow
        image.Shadow = true;
        var shadowed = Only(drawer, image, At(new Vector2(100, 300)));
        // The drawer's constants are in units; the scale factor of 0.5 turns them into pixels.
        float drop = ImageDrawer.ShadowDrop * Space.ScaleFactor, blur = ImageDrawer.ShadowBlur * Space.ScaleFactor;
        var reach = PixelRect.Around(new Vector2(50 - blur / 2, 760 - blur / 2), new Vector2(150 + blur / 2, 810 + drop + blur / 2), 1);
        // The intersection equals the reach only if the bounds hold all of it; larger bounds are
        // allowed.
        Assert.Equal(reach, reach.Intersect(shadowed.Bounds));
    }

    [Fact]
    public void Each_twinkle_is_an_item_of_its_own_that_holds_its_rays()
    {
        var drawer = new ParticleDrawer(new MaskPainter(new ShapeMasks()));
        var emitter = new ParticleEmitter();
        emitter.Particles.Add(new ParticleEmitter.Particle { Position = new Vector2(0, 0), Size = 40, Age = 1, Life = 2 });
        emitter.Particles.Add(new ParticleEmitter.Particle { Position = new Vector2(400, 0), Size = 40, Age = 0, Life = 2 });   // not born yet: clear
        emitter.Particles.Add(new ParticleEmitter.Particle { Position = new Vector2(800, 0), Size = 40, Age = 1.5f, Life = 2 });
        var list = new DrawList();
        drawer.Describe(emitter, At(new Vector2(100, 1000)), list);
        Assert.Equal(2, list.Count);
        // The part is the particle's index in the emitter, not its place in the draw list, so a
        // clear twinkle leaves a gap and the others keep their identity from frame to frame.
        Assert.Equal([0, 2], new[] { list[0].Part, list[1].Part });
        // 40 units are 20 pixels: rays reach 1.4 radii = 14 pixels from the centre at (50, 460)
        var rays = PixelRect.Around(new Vector2(50 - 14, 460 - 14), new Vector2(50 + 14, 460 + 14), 0);
        Assert.Equal(rays, rays.Intersect(list[0].Bounds));

        ulong first = list[0].Hash;
        var p = emitter.Particles[0];
        p.Age = 1.2f;   // fainter
        emitter.Particles[0] = p;
        // The list is emptied first so that item 0 is the new description; the old hash was put
        // aside before.
        list.Clear();
        drawer.Describe(emitter, At(new Vector2(100, 1000)), list);
        Assert.NotEqual(first, list[0].Hash);
    }
}
