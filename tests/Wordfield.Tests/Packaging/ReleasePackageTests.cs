/*
 * Checks the built Linux and Windows archives, both by listing their contents and by running the
 * Linux game. The packages fixture is shared by the tests, and each calls EnsureBuilt before it
 * touches an archive. Tests that need files on disk go through Unpack, which gives each its own
 * temporary folder, so the game's data and the helper bin folder disappear with it. RunPackaged
 * starts the game through one of two shell launchers, and the tests judge it by its exit code, its
 * output and the files it leaves.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Wordfield.Tests.EndToEnd;

namespace Wordfield.Tests.Packaging;

/// <summary>
/// The release archives packaging/build.sh makes: what they hold, and the Linux game started from its unpacked
/// folder with no .NET on the machine's PATH, as a player would start it.
/// </summary>
public sealed class ReleasePackageTests(ReleasePackages packages) : IClassFixture<ReleasePackages>
{
    /// <summary>
    /// The limit is inclusive and applies to each archive by itself: 62,914,560 bytes.
    /// </summary>
    private const long MaxArchiveBytes = 60L * 1024 * 1024;

    [LinuxFact]
    public void The_Linux_archive_holds_the_executable_raylib_the_resources_a_valid_desktop_entry_the_icon_and_a_readme()
    {
        packages.EnsureBuilt();
        Assert.InRange(new FileInfo(packages.LinuxArchive).Length, 1, MaxArchiveBytes);
        // Maps each regular file to its permission bits; folders and links are left out, so a link
        // in place of an expected file counts as missing.
        var modes = new Dictionary<string, UnixFileMode>();
        using (var gz = new GZipStream(File.OpenRead(packages.LinuxArchive), CompressionMode.Decompress))
        using (var tar = new TarReader(gz))
            while (tar.GetNextEntry() is { } e)
                if (e.EntryType is TarEntryType.RegularFile or TarEntryType.V7RegularFile) modes[e.Name] = e.Mode;
        foreach (var name in new[] { "wordfield", "libraylib.so", "wordfield.desktop", "wordfield.png", "README.txt",
                     "resources/words0.xml", "resources/words1.xml", "resources/themes0.xml", "resources/themes1.xml", "resources/LICENSES.md" })
            Assert.True(modes.ContainsKey("wordfield/" + name), $"the archive has no wordfield/{name}; it has {string.Join(", ", modes.Keys)}");
        // One top folder holds every file, so unpacking does not scatter them over the player's
        // current folder.
        Assert.All(modes.Keys, n => Assert.StartsWith("wordfield/", n));
        // HasFlag with two bits combined demands both, so a file that only its owner may execute
        // fails.
        Assert.True(modes["wordfield/wordfield"].HasFlag(UnixFileMode.UserExecute | UnixFileMode.OtherExecute), $"wordfield is not executable ({modes["wordfield/wordfield"]})");

        using var unpacked = Unpack();
        string folder = Path.Combine(unpacked.Dir, "wordfield");
        var (code, output) = RunTool("desktop-file-validate", Path.Combine(folder, "wordfield.desktop"));
        // The validator can print warnings and still exit with 0, so its output has to be empty as
        // well.
        Assert.True(code == 0 && output.Trim().Length == 0, $"desktop-file-validate: exit {code}\n{output}");
        Assert.Contains(ReleasePackages.Version, File.ReadAllText(Path.Combine(folder, "README.txt")));

        var icon = Png.Read(Path.Combine(folder, "wordfield.png"));
        Assert.True(icon.Width >= 256 && icon.Width == icon.Height, $"the icon is {icon.Width}x{icon.Height}");
        Assert.Equal(0, icon.Alpha(1, icon.Height - 2));      // the corners round off into transparency
        // Sorts the nearly opaque pixels into three colour classes, each pixel into one at most:
        // (240, 180, 60) counts as gold, (30, 30, 50) as ink, and a colour between the ranges
        // counts nowhere.
        int gold = 0, ink = 0, tile = 0;
        for (int y = 0; y < icon.Height; y++)
            for (int x = 0; x < icon.Width; x++)
            {
                if (icon.Alpha(x, y) < 250) continue;
                var (r, g, b) = icon.Pixel(x, y);
                if (r > 230 && g > 150 && b < 90) gold++;
                else if (r < 60 && g < 60 && b < 80) ink++;
                else if (r > 225 && g > 225 && b > 210) tile++;
            }
        // The shares are of the whole square, transparent corners included. At 256x256 that is
        // 65,536 pixels, so more than 3,276 gold, 1,638 ink and 13,107 tile pixels are needed.
        int area = icon.Width * icon.Height;
        Assert.True(gold > area / 20 && ink > area / 40 && tile > area / 5, $"the icon shows no star over a letter tile (gold {gold}, letter {ink}, tile {tile} of {area} pixels)");
    }

    [LinuxFact]
    public void The_packaged_game_starts_without_dotnet_plays_a_script_that_clones_templates_and_keeps_its_data_in_the_user_data_folder()
    {
        packages.EnsureBuilt();
        using var unpacked = Unpack();
        string folder = Path.Combine(unpacked.Dir, "wordfield");
        string home = Path.Combine(unpacked.Dir, "home"), xdg = Path.Combine(unpacked.Dir, "xdg");
        // Taken before the first start, so that anything either run adds to the program folder
        // shows in the comparison at the end.
        var before = Listing(folder);
        // a machine with .NET installed in its usual place would start a framework-dependent build too: the
        // executable must carry the runtime itself (its bundle lists the core library)
        Assert.True(Contains(File.ReadAllBytes(Path.Combine(folder, "wordfield")), "System.Private.CoreLib.dll"u8), "the executable carries no .NET runtime");

        // Runs without a display, so asking for the version must not depend on opening a window.
        // Only stdout is compared; stderr appears in the failure message.
        var version = RunPackaged(folder, home, xdg, needsDisplay: false, Launch, "--version");
        Assert.True(version.Code == 0, $"--version: exit {version.Code}\n{version.Output}");
        Assert.Equal(ReleasePackages.Version, version.StdOut.Trim());

        // the theme menu's rows are clones of a template: the copy that reflection makes must work precompiled
        string script = Path.Combine(unpacked.Dir, "script.txt");
        File.WriteAllText(script, "wait 3\ntap close_panel_config\nwait 16\ntap OpenThemeMenu\nwait 10\n");
        string shot = Path.Combine(unpacked.Dir, "shot.png"), state = Path.Combine(unpacked.Dir, "state.json");
        // The fixed step and seed make the run repeatable. No --data-dir is passed, which leaves
        // the game to choose its data folder from the environment, as checked below.
        var run = RunPackaged(folder, home, xdg, needsDisplay: true, Launch,
            "--frames", "40", "--fixed-dt", "--seed", "7", "--script", script, "--screenshot", shot, "--dump-state", state);
        Assert.True(run.Code == 0, $"the packaged game exited with {run.Code}\n{run.Output}");

        var png = Png.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 20, "the packaged game's screenshot looks blank");
        var root = System.Text.Json.JsonDocument.Parse(File.ReadAllText(state)).RootElement.GetProperty("root");
        var menu = DesktopRun.FindObject(root, "panel_menutheme");
        // A menu missing from the dump and one that is present but inactive fail alike; the row
        // inside it is held to the same rule.
        Assert.True(menu is { } m && m.GetProperty("active").GetBoolean(), "the theme menu did not open");
        Assert.True(DesktopRun.FindObject(menu!.Value, "theme_0") is { } row && row.GetProperty("active").GetBoolean(), "the theme menu shows no cloned theme row");

        Assert.True(File.Exists(Path.Combine(xdg, "wordfield", "settings.json")), "the settings are not in $XDG_DATA_HOME/wordfield");
        Assert.True(File.Exists(Path.Combine(xdg, "wordfield", "wordfield.log")), "the log is not in $XDG_DATA_HOME/wordfield");
        // Compares relative paths only: a file added or removed is caught, a changed content is
        // not.
        Assert.Equal(before, Listing(folder));               // nothing is written beside the executable
    }

    [LinuxFact]
    public void The_packaged_games_window_carries_the_version_in_its_title_and_the_games_icon()
    {
        packages.EnsureBuilt();
        using var unpacked = Unpack();
        string folder = Path.Combine(unpacked.Dir, "wordfield");
        // The launcher ends the game itself once it has looked at the window, and always exits
        // with 0. The test therefore reads the printed lines and not the exit code.
        var run = RunPackaged(folder, Path.Combine(unpacked.Dir, "home"), Path.Combine(unpacked.Dir, "xdg"), needsDisplay: true, LaunchAndInspectWindow,
            "--frames", "3000", "--data-dir", Path.Combine(unpacked.Dir, "data"));
        // The launcher prints "window=none" when its search gives up, so the 0x prefix is what
        // proves that an id was found.
        Assert.True(run.StdOut.Contains("window=0x", StringComparison.Ordinal), $"no window titled \"Wordfield {ReleasePackages.Version}\" appeared\n{run.Output}");
        Assert.True(run.StdOut.Contains("_NET_WM_ICON = 256, 256", StringComparison.Ordinal), $"the window has no 256x256 icon\n{run.Output}");
    }

    [LinuxFact]
    public void The_Windows_archive_holds_a_64_bit_GUI_executable_with_its_icon_raylib_and_the_resources()
    {
        packages.EnsureBuilt();
        Assert.InRange(new FileInfo(packages.WindowsArchive).Length, 1, MaxArchiveBytes);
        using var zip = ZipFile.OpenRead(packages.WindowsArchive);
        // Zip entries for folders end in a slash and are dropped, leaving files to match by exact,
        // case-sensitive name.
        var names = zip.Entries.Where(e => !e.FullName.EndsWith('/')).Select(e => e.FullName).ToHashSet();
        foreach (var name in new[] { "Wordfield.exe", "raylib.dll", "README.txt", "wordfield.png",
                     "resources/words0.xml", "resources/words1.xml", "resources/themes0.xml", "resources/themes1.xml", "resources/LICENSES.md" })
            Assert.True(names.Contains("Wordfield/" + name), $"the zip has no Wordfield/{name}; it has {string.Join(", ", names)}");

        var exe = PeImage.Read(ReadEntry(zip, "Wordfield/Wordfield.exe"));
        Assert.Equal(PeImage.MachineAmd64, exe.Machine);
        Assert.Equal(PeImage.SubsystemGui, exe.Subsystem);    // no console window opens beside the game
        // Both types are needed: the group lists the available sizes, and the icon entries hold
        // the images.
        Assert.Contains(PeImage.ResourceGroupIcon, exe.ResourceTypes);
        Assert.Contains(PeImage.ResourceIcon, exe.ResourceTypes);
        // A library built for another processor would not load into the 64-bit game.
        Assert.Equal(PeImage.MachineAmd64, PeImage.Read(ReadEntry(zip, "Wordfield/raylib.dll")).Machine);
    }

    private static bool Contains(byte[] data, ReadOnlySpan<byte> text) => data.AsSpan().IndexOf(text) >= 0;

    /// <summary>
    /// Decompresses the entry into memory, because PeImage jumps between offsets. The entry must
    /// exist; the callers check the names first.
    /// </summary>
    private static byte[] ReadEntry(ZipArchive zip, string name)
    {
        using var s = zip.GetEntry(name)!.Open();
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }

    /// <summary>
    /// Owns one temporary folder and deletes it with its contents on Dispose. An IOException there
    /// is swallowed, so a failed clean-up does not fail a test or hide its real error.
    /// </summary>
    private sealed class TempDir : IDisposable
    {
        public string Dir { get; } = Directory.CreateTempSubdirectory("wordfield-unpacked-").FullName;
        public void Dispose() { try { Directory.Delete(Dir, true); } catch (IOException) { } }
    }

    /// <summary>
    /// The caller owns the result and must dispose it. Extraction restores the permission bits on
    /// Linux, which lets the executable start without a chmod, and it throws if the archive holds
    /// the same file twice.
    /// </summary>
    private TempDir Unpack()
    {
        var dir = new TempDir();
        using var gz = new GZipStream(File.OpenRead(packages.LinuxArchive), CompressionMode.Decompress);
        TarFile.ExtractToDirectory(gz, dir.Dir, overwriteFiles: false);
        return dir;
    }

    /// <summary>
    /// Enumeration order is not guaranteed, so the paths are sorted ordinally to make two listings
    /// of an unchanged folder equal.
    /// </summary>
    private static List<string> Listing(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(folder, p)).Order(StringComparer.Ordinal)];

    /// <summary>How the game is started: with nothing of the caller's environment but the display (xvfb-run sets it).</summary>
    private const string Launch = "exec /usr/bin/env -i DISPLAY=\"$DISPLAY\" XAUTHORITY=\"$XAUTHORITY\" \"$@\"";

    /// <summary>Starts the game as <see cref="Launch"/> does, waits for its window, prints its id and icon size, and ends it.</summary>
    private const string LaunchAndInspectWindow = """
        /usr/bin/env -i DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" "$@" &
        game=$!
        id=""
        for i in $(seq 1 300); do
          id=$(xwininfo -root -tree | grep -F "\"$WORDFIELD_TITLE\"" | awk '{print $1; exit}')
          [ -n "$id" ] && break
          sleep 0.1
        done
        echo "window=${id:-none}"
        # the icon is set just after the window opens
        icon=""
        for i in $(seq 1 100); do
          [ -n "$id" ] || break
          icon=$(xprop -id "$id" -len 16 -notype 32c _NET_WM_ICON)
          case "$icon" in *=*) break ;; esac
          sleep 0.1
        done
        echo "$icon"
        kill $game 2>/dev/null
        wait $game
        exit 0
        """;

    /// <summary>
    /// Starts the unpacked executable in an environment built from nothing: no DOTNET_ROOT, and a PATH that holds
    /// only fontconfig's fc-match (the one program the game calls), so no .NET install can be found. The
    /// launcher is a shell script given the game's command line as its arguments.
    /// </summary>
    private static (int Code, string StdOut, string Output) RunPackaged(string folder, string home, string xdg, bool needsDisplay, string launcher, params string[] args)
    {
        // The bin folder lies beside the game folder, not inside it, so it stays out of the
        // listing and goes with the temporary folder.
        string bin = Path.Combine(Path.GetDirectoryName(folder)!, "bin");
        Directory.CreateDirectory(bin);
        // A test may run the game twice in one folder, so an existing link is kept; creating it
        // again would throw. Without fc-match on this machine the folder stays empty.
        if (FindOnPath("fc-match") is { } fcMatch && !File.Exists(Path.Combine(bin, "fc-match"))) File.CreateSymbolicLink(Path.Combine(bin, "fc-match"), fcMatch);
        // Guards the premise of the test: no dotnet program can be reached through the PATH given
        // to the game.
        Assert.Null(Directory.EnumerateFiles(bin).FirstOrDefault(f => Path.GetFileName(f).StartsWith("dotnet", StringComparison.Ordinal)));
        // These go in as arguments to "env -i" in the launcher, which clears what it inherited and
        // then sets them for the game.
        string[] env = [$"PATH={bin}", $"HOME={home}", $"XDG_DATA_HOME={xdg}", "LANG=C.UTF-8"];
        string exe = Path.Combine(folder, "wordfield");
        bool haveDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        // An existing display is used as it is; xvfb-run supplies a virtual one only when the run
        // needs a display and DISPLAY is unset or empty.
        var psi = new ProcessStartInfo(needsDisplay && !haveDisplay ? "xvfb-run" : "/bin/sh");
        if (needsDisplay && !haveDisplay)
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "/bin/sh" }) psi.ArgumentList.Add(a);
        // After -c and the script text, "sh" fills $0, so "$@" begins with PATH=... and goes on
        // with the other assignments, the executable and its own arguments.
        foreach (var a in new[] { "-c", launcher, "sh" }.Concat(env).Append(exe).Concat(args)) psi.ArgumentList.Add(a);
        // Read by the launcher's shell when it searches for the window; "env -i" keeps it from the
        // game.
        psi.Environment["WORDFIELD_TITLE"] = $"Wordfield {ReleasePackages.Version}";
        psi.WorkingDirectory = folder;
        psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start the packaged game");
        // Both pipes are read while the process runs. Otherwise a full one would block the game,
        // and the wait would end in a timeout.
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        // The direct child is a shell or xvfb-run, so the whole process tree has to be killed to
        // stop the game too.
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("the packaged game did not finish in 120 s"); }
        // Stdout is returned alone for exact checks, and again followed by stderr for failure
        // messages.
        return (p.ExitCode, output.Result, output.Result + err.Result);
    }

    /// <summary>
    /// Runs a helper program from the caller's PATH to its end and returns its exit code with
    /// stdout followed by stderr. A missing tool throws instead of skipping the check.
    /// </summary>
    private static (int Code, string Output) RunTool(string tool, params string[] args)
    {
        var path = FindOnPath(tool) ?? throw new InvalidOperationException($"{tool} is not installed (.ci/run installs it: desktop-file-utils)");
        var psi = new ProcessStartInfo(path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Stderr is read in the background while stdout is read to its end, so neither pipe can
        // fill up and block the tool.
        var err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output + err.Result);
    }

    /// <summary>
    /// Gives the full path of the first match in PATH order, or null when no folder has the tool;
    /// File.Exists does not test whether it is executable.
    /// </summary>
    private static string? FindOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);
}
