using Raylib_cs;

// The yardstick for the game's start and idle cost: an empty window with the game's window flags, cleared
// every frame at 60 fps. Options: --frames N (quit after N frames), --size WxH, --msaa (ask for 4x multisampling).
int frames = 0, width = 540, height = 960;
bool msaa = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
        case "--size":
            var wh = args[++i].Split('x');
            width = int.Parse(wh[0], System.Globalization.CultureInfo.InvariantCulture);
            height = int.Parse(wh[1], System.Globalization.CultureInfo.InvariantCulture);
            break;
        case "--msaa": msaa = true; break;
        default: Console.Error.WriteLine($"EmptyWindow: unknown option {args[i]}"); return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
if (msaa) flags |= ConfigFlags.Msaa4xHint;
Raylib.SetConfigFlags(flags);
Raylib.InitWindow(width, height, "Empty");
Raylib.SetTargetFPS(60);
var background = new Color(22, 27, 48, 255);
for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    Raylib.EndDrawing();
    if (frames > 0 && frame + 1 >= frames) break;
}
Raylib.CloseWindow();
return 0;
