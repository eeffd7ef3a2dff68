namespace Wordfield.Ads;

/// <summary>What the service says a video earned; the game grants its own reward whatever it holds.</summary>
public sealed record Reward(string Type, double Amount);
