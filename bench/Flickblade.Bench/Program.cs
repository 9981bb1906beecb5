using Flickblade.Bench;

// Frame-loop benchmarks and the balance run: `dotnet run -c Release --project bench/Flickblade.Bench [-- engine|battle|stress|generators|balance|autoplay|soak]`.
var which = args.Length > 0 ? args[0] : "engine";
int Arg(int i, int fallback) => args.Length > i ? int.Parse(args[i], System.Globalization.CultureInfo.InvariantCulture) : fallback;
double ArgD(int i, double fallback) => args.Length > i ? double.Parse(args[i], System.Globalization.CultureInfo.InvariantCulture) : fallback;
switch (which)
{
    case "engine":
        return EngineRun(args[1..]);
    case "battle":
        BattleSimulationBenchmark.Run();
        return 0;
    case "stress":
        StressBattleBenchmark.Run();
        return 0;
    case "generators":
        GeneratorBenchmark.Run();
        return 0;
    case "balance":
        // balance [area to reach, default 3] [simulated hours at most, default 6] [seed, default 1] [csv file]
        return BalanceRun.Run(Arg(1, 3), Arg(2, 6), Arg(3, 1), args.Length > 4 ? args[4] : null);
    case "autoplay":
    {
        // autoplay [report folder] [simulated hours after the ending, default 10] [seed, default 1] [--record FILE]; exit code 1: a goal was missed
        int record = Array.IndexOf(args, "--record");
        string? recordPath = record >= 0 && record + 1 < args.Length ? args[record + 1] : null;
        if (record >= 0 && recordPath == null)
        {
            Console.Error.WriteLine("--record needs a file");
            return 2;
        }
        if (record >= 0) args = [.. args[..record], .. args[(record + 2)..]];
        return AutoplayReport.Run(args.Length > 1 ? args[1] : "balance-report", ArgD(2, 10), Arg(3, 1), recordPath);
    }
    case "soak":
        // soak [simulated hours, default 2] [seed, default 1] [csv file]
        return SoakRun.Run(ArgD(1, 2), Arg(2, 1), args.Length > 3 ? args[3] : null);
    default:
        Console.Error.WriteLine($"unknown benchmark '{which}'; known: engine, battle, stress, generators, balance, autoplay, soak");
        return 2;
}

// engine [objects ... (multiples of four), default 1000] [--frames N per round, default by size]
static int EngineRun(string[] args)
{
    var sizes = new List<int>();
    int? frames = null;
    for (int i = 0; i < args.Length; i++)
    {
        bool framesFlag = args[i] == "--frames";
        if (framesFlag && ++i == args.Length)
        {
            Console.Error.WriteLine("--frames needs a number");
            return 2;
        }
        if (!int.TryParse(args[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) || n <= 0
            || (!framesFlag && n % 4 != 0))
        {
            Console.Error.WriteLine(framesFlag ? $"--frames takes a positive number, not '{args[i]}'"
                : $"an engine scene's size is a positive multiple of four objects, not '{args[i]}'");
            return 2;
        }
        if (framesFlag) frames = n;
        else sizes.Add(n);
    }
    if (sizes.Count == 0) sizes.Add(Flickblade.Game.Features.Demo.BenchmarkScene.Objects);
    EngineFrameBenchmark.Run(sizes, frames);
    return 0;
}
