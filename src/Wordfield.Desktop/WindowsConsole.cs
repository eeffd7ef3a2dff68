using System.Runtime.InteropServices;

namespace Wordfield.Desktop;

/// <summary>
/// The Windows package is a GUI program, which gets no console of its own. Started from a command prompt it
/// writes to that prompt's console instead, so --version, --help and option errors are seen there; started
/// by a double-click there is no such console and nothing opens.
/// </summary>
public static class WindowsConsole
{
    private const int AttachParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows()) _ = AttachConsole(AttachParentProcess);
    }

    [DllImport("kernel32.dll", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static extern bool AttachConsole(int processId);
}
