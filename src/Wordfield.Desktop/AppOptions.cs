/*
 * Turns the command line into one options object and settles which folder the run keeps its data
 * in. Parse walks the arguments once, left to right, filling public fields that start at their
 * defaults, and throws at the first argument it cannot accept, so a caller gets a complete object
 * or none. The window loop then reads those fields directly. PrepareDataDir is a separate, later
 * step that touches the disk: it asks ResolveDataDir for the path, checks it and creates the
 * folder, reporting trouble with the same exception type as parsing.
 */
using System.Globalization;

namespace Wordfield.Desktop;

/// <summary>The command line. A bad flag is an <see cref="OptionsException"/>: the app prints it and exits with 2.</summary>
public sealed class AppOptions
{
    /// <summary>
    /// In the nullable fields null means the flag was not given, which readers test to choose the
    /// default behaviour or skip the feature.
    /// </summary>
    public string? DataDir;
    public int? Seed;
    /// <summary>
    /// Parsed with a minimum of 1, so a limited run draws at least one frame; null lets the loop
    /// run until the window closes or a signal asks it to stop.
    /// </summary>
    public long? Frames;
    public bool FixedDt;
    public string? ScriptFile;
    /// <summary>
    /// Saved while the frame that reaches Frames is being drawn, so it works together with
    /// --frames.
    /// </summary>
    public string? Screenshot;
    public string? DumpState;
    public string? FontFile;
    public string? FrameStats;
    /// <summary>The UTC moment the app's clock starts at; the clock then runs as usual.</summary>
    public DateTime? Now;
    /// <summary>
    /// The quoted T and Z are plain literals: the Z is matched as a character and tells the parser
    /// nothing about the time zone.
    /// </summary>
    public const string NowFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";
    /// <summary>
    /// Both limits are inclusive and apply to width and height separately; the --size error text is
    /// built from them.
    /// </summary>
    public const int MinSide = 100, MaxSide = 16384;

    public int Width = 540;
    public int Height = 960;
    public bool Help;
    public bool Version;
    public bool Gallery;
    /// <summary>--render-icon: write the game's icon (.png or .ico) and exit, for release packaging.</summary>
    public string? RenderIcon;
    public bool AllocStats;
    /// <summary>--check-frames: draw every frame whole beside the kept picture and log where they differ.</summary>
    public bool CheckFrames;
    /// <summary>The device acceleration the game reads, in units of gravity; a desktop stands upright.</summary>
    public System.Numerics.Vector3 Tilt = new(0, -1, 0);

    /// <summary>
    /// Plain text, not built from the fields: a changed default for the size, the tilt or the fixed
    /// frame time must be changed here by hand too.
    /// </summary>
    public const string Usage = """
        Usage: Wordfield.Desktop [options]
          --data-dir DIR      where settings.json and wordfield.log live
          --seed N            seed of the random source (repeatable games)
          --frames N          quit after N frames
          --fixed-dt          every frame lasts 1/60 s
          --script FILE       input steps, one a line: wait N | down X Y | move X Y | up | tap PATH | key NAME
                              (coordinates in layout units from the bottom-left corner)
          --screenshot FILE   write a PNG of the last frame
          --dump-state FILE   write the scene tree as JSON when the app ends
          --font FILE         TrueType font to draw with (default: DejaVu Sans via fontconfig)
          --frame-stats FILE  write one CSV line a frame: frame, logic ms, drawing ms, bytes allocated, hit tests
          --now YYYY-MM-DDTHH:MM:SSZ  start the app's clock at this UTC moment (it then runs as usual)
          --size WxH          window size in pixels (default 540x960)
          --tilt X,Y,Z        the device's acceleration in units of gravity (default 0,-1,0: held upright)
          --gallery           draw a page of every shape and text style instead of the game
          --alloc-stats       log the managed bytes the main thread allocates a frame and the frame's own work time (after the first 120)
          --check-frames      draw every frame whole beside the picture drawn in parts, and log the pixels that differ
          --render-icon FILE  write the game's icon as a .png (256x256) or an .ico, then exit
          --version           print the version, then exit
          --help              this text
        """;

    /// <summary>
    /// A flag given twice keeps its last value. Asking for help or the version does not stop the
    /// walk, so "--help --bogus" still throws.
    /// </summary>
    public static AppOptions Parse(string[] args)
    {
        var o = new AppOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string flag = args[i];
            // Takes the next argument and moves i past it, so the loop does not read the value as
            // a flag. Only a leading "--" marks a missing value: "--seed -5" works, while "--font
            // --gallery" throws.
            string Value() => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i] : throw new OptionsException($"{flag} needs a value");
            // Reads the value through Value, so it also advances i; text that is no number,
            // overflows a long or falls below min ends in the same error.
            long Number(long min)
            {
                string v = Value();
                if (!long.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) || n < min)
                    throw new OptionsException($"{flag} wants a whole number of at least {min}, not \"{v}\"");
                return n;
            }
            switch (flag)
            {
                case "--data-dir": o.DataDir = Value(); break;
                case "--seed":
                    string s = Value();
                    // Negative seeds are accepted; 2147483648 is one past the int range and is
                    // refused, not wrapped.
                    if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                        throw new OptionsException($"--seed wants a 32-bit whole number, not \"{s}\"");
                    o.Seed = seed; break;
                case "--frames": o.Frames = Number(1); break;
                case "--fixed-dt": o.FixedDt = true; break;
                case "--script": o.ScriptFile = Value(); break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--dump-state": o.DumpState = Value(); break;
                case "--font": o.FontFile = Value(); break;
                case "--frame-stats": o.FrameStats = Value(); break;
                case "--now":
                    string now = Value();
                    // AssumeUniversal is what makes the text count as UTC, since the format's Z
                    // carries no zone; without it the result could depend on the machine's time
                    // zone.
                    if (!DateTime.TryParseExact(now, NowFormat, CultureInfo.InvariantCulture,
                            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at))
                        throw new OptionsException($"--now wants a UTC moment YYYY-MM-DDTHH:MM:SSZ, not \"{now}\"");
                    o.Now = DateTime.SpecifyKind(at, DateTimeKind.Utc);
                    break;
                case "--size":
                    string size = Value();
                    // The lower-case x is the only separator: "800x600" gives two parts, "800X600"
                    // gives one and is refused. NumberStyles.None then allows digits alone, so
                    // signs and spaces fail. The numbers are parsed straight into o, which is
                    // harmless on failure because the throw discards o.
                    var parts = size.Split('x');
                    // the display server refuses windows much larger than the biggest texture anyway
                    if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out o.Width)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out o.Height)
                        || o.Width is < MinSide or > MaxSide || o.Height is < MinSide or > MaxSide)
                        throw new OptionsException($"--size wants WIDTHxHEIGHT from {MinSide}x{MinSide} to {MaxSide}x{MaxSide}, not \"{size}\"");
                    break;
                case "--tilt":
                    string tilt = Value();
                    var axes = tilt.Split(',');
                    // Checks all three axes before any is stored. The finite test and the bound
                    // keep out NaN, infinities and anything beyond 10 either way; exactly 10
                    // passes.
                    if (axes.Length != 3 || !axes.All(a => float.TryParse(a, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && MathF.Abs(v) <= 10))
                        throw new OptionsException($"--tilt wants three numbers X,Y,Z between -10 and 10, not \"{tilt}\"");
                    // Cannot fail here, as the same texts were just parsed with the same culture.
                    o.Tilt = new System.Numerics.Vector3(
                        float.Parse(axes[0], CultureInfo.InvariantCulture), float.Parse(axes[1], CultureInfo.InvariantCulture), float.Parse(axes[2], CultureInfo.InvariantCulture));
                    break;
                case "--gallery": o.Gallery = true; break;
                case "--alloc-stats": o.AllocStats = true; break;
                case "--check-frames": o.CheckFrames = true; break;
                case "--render-icon": o.RenderIcon = Value(); break;
                case "--version": o.Version = true; break;
                case "--help" or "-h": o.Help = true; break;
                default: throw new OptionsException($"unknown option \"{flag}\"");
            }
        }
        // Runs after the loop, so with several --font flags only the last one has to exist.
        if (o.FontFile is not null && !File.Exists(o.FontFile)) throw new OptionsException($"--font: no such file \"{o.FontFile}\"");
        return o;
    }

    /// <summary>
    /// Makes the data folder if need be and returns its full path; a path that names a file, lies under one or
    /// cannot be made is an <see cref="OptionsException"/>.
    /// </summary>
    public string PrepareDataDir()
    {
        string dir = ResolveDataDir();
        // Error texts name the flag only when the user gave it; otherwise the path came from the
        // platform and blaming --data-dir would mislead.
        string what = DataDir is null ? "the data folder" : "--data-dir";
        if (File.Exists(dir)) throw new OptionsException($"{what}: \"{dir}\" is a file, not a folder");
        // Climbs from the parent to the root, where GetDirectoryName returns null and ends the
        // loop. For /a/b/c with /a/b a file, the first step finds it and the message can name the
        // file in the way.
        for (var up = Path.GetDirectoryName(dir); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
            if (File.Exists(up)) throw new OptionsException($"{what}: \"{dir}\" lies under \"{up}\", which is a file");
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // File system failures become OptionsException, so the caller handles an unusable
            // folder just like a bad flag.
            throw new OptionsException($"{what}: cannot make the folder \"{dir}\" ({e.Message})");
        }
        return dir;
    }

    /// <summary>The user's data folder: --data-dir, else the platform's per-user data directory.</summary>
    public string ResolveDataDir()
    {
        // An explicit folder is used as given, with no subfolder added; a relative one is resolved
        // against the current directory.
        if (DataDir is not null)
        {
            try { return Path.GetFullPath(DataDir); }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            { throw new OptionsException($"--data-dir: \"{DataDir}\" is no usable path ({e.Message})"); }
        }
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Wordfield");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored: "data" falls through to .local/share/wordfield
        // under the user's profile, while "/srv/data" gives /srv/data/wordfield.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "wordfield");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "wordfield");
    }
}

/// <summary>
/// The message is a complete text for the user, naming the flag or folder at fault, so it can be
/// printed without the stack trace.
/// </summary>
public sealed class OptionsException(string message) : Exception(message);
