using System.Runtime.InteropServices;
using quendal.wordsearch.platform.desktop;
using Raylib_cs;

namespace quendal.wordsearch.tests.Desktop;

/// <summary>The window library's functions the input hook calls, found in raylib's own file as the game ships it.</summary>
public class LibrarySymbolsTests
{
    static readonly string[] hooked =
    [
        "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetKeyCallback",
        "glfwSetCharCallback", "glfwGetCursorPos",
    ];

    [SkippableFact]
    public void The_shipped_library_keeps_the_functions_the_input_hook_needs()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the symbol table is read from the Linux build of raylib");
        string file = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var found = LibrarySymbols.Functions(file, [.. hooked, "InitWindow", "NoSuchFunction"]);
        Assert.NotNull(found);
        Assert.Equal([.. hooked, "InitWindow"], hooked.Append("InitWindow").Where(found.ContainsKey));
        Assert.False(found.ContainsKey("NoSuchFunction"));
    }

    [SkippableFact]
    public void A_function_is_found_where_the_loader_put_it()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the symbol table is read from the Linux build of raylib");
        IntPtr library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        IntPtr anchor = NativeLibrary.GetExport(library, "InitWindow");
        // exported functions too are in the symbol table: where it says they are is where the loader has them
        var found = LibrarySymbols.Find(anchor, "InitWindow", ["CloseWindow", "GetMousePosition"]);
        Assert.NotNull(found);
        Assert.Equal([NativeLibrary.GetExport(library, "CloseWindow"), NativeLibrary.GetExport(library, "GetMousePosition")], found);
        Assert.Null(LibrarySymbols.Find(anchor, "InitWindow", ["CloseWindow", "NoSuchFunction"]));
    }
}
