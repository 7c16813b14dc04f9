namespace RamenStall.Bot;

/// <summary>Placeholder until the report writer lands.</summary>
internal static class BalanceReport
{
    public static void Write(string dir, BotRunSummary run) => Directory.CreateDirectory(dir);
}
