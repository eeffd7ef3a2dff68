/*
 * Checks ElfSymbols.Find against the Linux raylib library beside the test binaries: names the file
 * holds come back as keys, each with a value of its own, and bytes that can't be read as ELF give
 * an empty result.
 */
using Wordfield.Desktop.Input;

namespace Wordfield.Tests.Desktop;

public class ElfSymbolsTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_raylib_holds_the_glfw_callback_setter_beside_its_exported_functions()
    {
        var found = ElfSymbols.Find(File.ReadAllBytes(Raylib), ["glfwSetMouseButtonCallback", "GetWindowHandle", "IsMouseButtonPressed", "NoSuchFunction"]);
        // Ordinal order puts capitals before small letters, so the glfw name comes last.
        // NoSuchFunction is simply absent from the result.
        Assert.Equal(["GetWindowHandle", "IsMouseButtonPressed", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(3, found.Values.Distinct().Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(64)]
    [InlineData(4096)]
    public void A_file_that_is_no_elf_or_is_cut_short_gives_no_symbol_and_no_exception(int keep)
    {
        var bytes = File.ReadAllBytes(Raylib);
        Assert.Empty(ElfSymbols.Find(bytes.AsSpan(0, keep), ["GetWindowHandle"]));
        // The cast keeps the low byte, so the junk starts 0, 37, 74, 111, which is not the ELF
        // signature.
        var junk = Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray();
        Assert.Empty(ElfSymbols.Find(junk, ["GetWindowHandle"]));
    }
}
