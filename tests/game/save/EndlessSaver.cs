using static Ruvo.Tests.SaveTest;

namespace Ruvo.Tests;

/// <summary>A process that saves as fast as it can until it is killed, and prints the number of each finished save.</summary>
internal static class EndlessSaver
{
    public const int Songs = 300;

    private static void Main(string[] args)
    {
        Stage.Open(dataFolder: args[0], Stage.FirstDay);
        Load();

        // The limit only ends a process whose test has gone.
        for (var saves = 0; saves < 10_000; saves++)
        {
            Me.RealGold++;
            for (var song = 1; song <= Songs; song++)
                Me.MusicInfo.GetOrAddMusicInfo(song).MaxScore = Me.RealGold;
            Store.SaveGameData();
            Console.WriteLine(Me.RealGold);
        }
    }
}
