namespace RamenStall.Engine;

/// <summary>
/// What this process holds in memory right now, for the memory budget: scripts print it
/// (<c>print ProcessMemory.ResidentMegabytes</c>) on each screen they visit.
/// </summary>
public static class ProcessMemory
{
    /// <summary>Resident memory (pages in RAM, the GPU driver's and native libraries' included), in MiB.</summary>
    public static double ResidentMegabytes
    {
        get
        {
            // The runtime reads the operating system's own count (on Linux, /proc/self/statm).
            return Math.Round(Environment.WorkingSet / (1024.0 * 1024.0), 1);
        }
    }

    /// <summary>The managed heap's size after a full collection, in MiB (what the game's own objects hold).</summary>
    public static double ManagedMegabytes => Math.Round(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0), 1);
}
