using RamenStall.Save;
using RamenStall.State;

namespace RamenStall.Bot;

/// <summary>
/// A testing aid behind --save-loop: reads the save as the start screen does, says how many coins it
/// found, then saves over and over with one coin more each time (and a tutorial list that grows and
/// shrinks, so the file's length changes), saying after each save that has completed. A test kills
/// the process at random moments and checks that the next start never finds less than the last
/// completed save.
/// </summary>
internal static class SaveLoop
{
    public static int Run(int saves, TextWriter output)
    {
        var saver = new GameSaveController();
        saver.GamedataRead();
        output.WriteLine($"loaded {GameData.CoinCount}");
        for (int i = 0; i < saves; i++)
        {
            GameData.CoinCount++;
            GameData.TutorialText = Enumerable.Range(0, GameData.CoinCount % 7).Select(n => "Step" + n).ToList();
            saver.GameDataSave();
            if (SaveStore.LastFailure != null)
                return 1;
            output.WriteLine($"saved {GameData.CoinCount}");
        }
        return 0;
    }
}
