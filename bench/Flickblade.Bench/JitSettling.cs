using System.Runtime;

namespace Flickblade.Bench;

/// <summary>Runs a workload in rounds until the runtime has stopped compiling it: by then its hot
/// code is the fully optimised code a long play session runs. Counting calls and recompiling happen
/// in the background after a short quiet spell, so every round ends with a pause.</summary>
internal static class JitSettling
{
    private const int PauseMs = 250;
    private const int QuietRoundsNeeded = 2;

    /// <summary>Returns the rounds it took.</summary>
    public static int Warm(Action round, int maxRounds = 60)
    {
        long compiled = JitInfo.GetCompiledMethodCount();
        int rounds = 0, quiet = 0;
        while (rounds < maxRounds && quiet < QuietRoundsNeeded)
        {
            round();
            rounds++;
            Thread.Sleep(PauseMs);
            long now = JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
        }
        return rounds;
    }
}
