using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace quendal.wordsearch.platform.services;

/// <summary>The clipboard through the copy programs the OS usually has (on Linux wl-copy, xclip or xsel, on
/// macOS pbcopy, on Windows clip), found on the PATH and tried in order until one succeeds. Each is started
/// directly with an argument list, never through a shell, and gets the text on its standard input. The X11 and
/// Wayland programs hand the clipboard to a background copy of themselves and exit at once, so the wait for
/// them is short; one that hangs is stopped after <see cref="WaitMilliseconds"/>.</summary>
public sealed class SystemClipboard : IClipboard
{
    public const int WaitMilliseconds = 2000;

    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly IReadOnlyList<ClipboardTool> tools;
    readonly string[] searchFolders;

    /// <param name="searchPath">Folders to look for the programs in, separated as in PATH.</param>
    public SystemClipboard(IReadOnlyList<ClipboardTool> tools, string? searchPath)
    {
        ArgumentNullException.ThrowIfNull(tools);
        this.tools = tools;
        searchFolders = (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
    }

    public static SystemClipboard ForThisMachine() => new(ToolsForThisMachine(), Environment.GetEnvironmentVariable("PATH"));

    static ClipboardTool[] ToolsForThisMachine()
    {
        if (OperatingSystem.IsWindows()) return [new("clip", [])];
        if (OperatingSystem.IsMacOS()) return [new("pbcopy", [])];
        var tools = new List<ClipboardTool>();
        // wl-copy needs a Wayland session; under X11 it would fail after a wait
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) tools.Add(new("wl-copy", []));
        tools.Add(new("xclip", ["-selection", "clipboard"]));
        tools.Add(new("xsel", ["--clipboard", "--input"]));
        return tools.ToArray();
    }

    public bool TryCopy(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (ClipboardTool tool in tools)
            if (Find(tool.Program) is string program && Run(program, tool.Arguments, text)) return true;
        return false;
    }

    string? Find(string program)
    {
        foreach (string folder in searchFolders)
        {
            string candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
            if (OperatingSystem.IsWindows() && File.Exists(candidate + ".exe")) return candidate + ".exe";
        }
        return null;
    }

    /// <summary>Output and errors are taken away from the game's console and not read: a program that kept its
    /// background copy attached to them would otherwise hold the read open.</summary>
    static bool Run(string program, IReadOnlyList<string> arguments, string text)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = utf8,
        };
        foreach (string argument in arguments) info.ArgumentList.Add(argument);
        try
        {
            using Process process = Process.Start(info)!;
            bool textSent = SendText(process, text);
            if (!process.WaitForExit(WaitMilliseconds))
            {
                process.Kill(entireProcessTree: true);
                Debug.Log($"Sharing: {program} did not finish within {WaitMilliseconds} ms and was stopped");
                return false;
            }
            if (process.ExitCode == 0 && textSent) return true;
            Debug.Log($"Sharing: {program} failed with exit code {process.ExitCode}{(textSent ? "" : " before it read the text")}");
            return false;
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException)
        {
            Debug.Log($"Sharing: {program} could not be run: {e.Message}");
            return false;
        }
    }

    /// <summary>False when the program closed its input before taking all of the text (it exited early).</summary>
    static bool SendText(Process process, string text)
    {
        try
        {
            process.StandardInput.Write(text);
            process.StandardInput.Close();
            return true;
        }
        catch (IOException)
        {
            try
            {
                process.StandardInput.Dispose();
            }
            catch (IOException)
            {
                // the same broken pipe again, while the writer drops what it still held
            }
            return false;
        }
    }
}
