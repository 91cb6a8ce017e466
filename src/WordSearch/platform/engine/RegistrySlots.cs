namespace quendal.wordsearch.platform;

/// <summary>Where a component stands in the engine's per-frame lists (-1: not in that list), so leaving a
/// list costs no search.</summary>
internal struct RegistrySlots
{
    public int update, gui, start, own;

    public static RegistrySlots None => new() { update = -1, gui = -1, start = -1, own = -1 };
}
