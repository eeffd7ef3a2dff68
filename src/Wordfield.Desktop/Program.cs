using Wordfield.Desktop;

// Wordfield's desktop window: one clear loop (read input, run the frame, draw), see DesktopApp.
WindowsConsole.AttachToParent();
try
{
    var options = AppOptions.Parse(args);
    if (options.Help) { Console.WriteLine(AppOptions.Usage); return 0; }
    if (options.Version) { Console.WriteLine(AppVersion.Text); return 0; }
    if (options.RenderIcon is not null) return AppIcon.Render(options.RenderIcon);
    var script = options.ScriptFile is null ? null : InputScript.Load(options.ScriptFile);
    return new DesktopApp(options, script).Run();
}
catch (OptionsException e)
{
    Console.Error.WriteLine($"wordfield: {e.Message}");
    Console.Error.WriteLine("Run with --help for the options.");
    return 2;
}
