namespace Wordfield.Platform;

/// <summary>The collider of a body: the object's rectangle, or the circle inscribed in it.</summary>
public enum ColliderShape { Box, Circle }
