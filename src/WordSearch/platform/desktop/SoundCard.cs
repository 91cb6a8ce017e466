namespace quendal.wordsearch.platform.desktop;

/// <summary>Whether the machine has a sound card, asked before the sound device is opened: without one the
/// library's audio layer fills the console with errors, or (on a null device) spins a core for nothing.</summary>
public static class SoundCard
{
    /// <summary>The kernel's list of sound cards on Linux; other systems always have their sound service.</summary>
    public const string linuxCardList = "/proc/asound/cards";

    public static bool Present(string cardList = linuxCardList)
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            // a card's first line reads " 0 [PCH            ]: HDA-Intel - HDA Intel PCH"; none reads "--- no soundcards ---"
            return File.ReadLines(cardList).Any(line => line.TrimStart().Length > 0 && char.IsAsciiDigit(line.TrimStart()[0]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false; // no sound in the kernel at all
        }
    }
}
