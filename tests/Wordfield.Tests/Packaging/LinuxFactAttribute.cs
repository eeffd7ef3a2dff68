namespace Wordfield.Tests.Packaging;

/// <summary>A test that needs a Linux machine (the packages are built with bash, tar and the Linux executable); skipped, with the reason shown, elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "release packages are built and started on Linux only";
    }
}
