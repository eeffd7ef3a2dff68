namespace Wordfield.Platform;

/// <summary>Two 32-bit integers, e.g. a cell's column and row.</summary>
public readonly record struct Vector2Int(int X, int Y);
