namespace Wordfield.Tests.Screens;

/// <summary>
/// The game's hooks are class-wide and a disposed host resets them, so tests that subscribe or raise them
/// (theme choice, language change) never run beside another test.
/// </summary>
[CollectionDefinition("screen hooks", DisableParallelization = true)]
public sealed class ScreenHooksCollection;
