using Wordfield.Platform;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// One thing a frame draws: a component (or one part of it, <see cref="Part"/>: a particle), where it stands,
/// the window pixels it may touch and a hash of everything that decides them. Comparing a frame's items with the
/// last frame's tells which pixels changed.
/// </summary>
public readonly record struct DrawItem(Component Component, int Part, DrawContext Context, PixelRect Bounds, ulong Hash, int Clip, IComponentDrawer Drawer);
