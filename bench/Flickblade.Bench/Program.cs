using Flickblade.Bench;

// Frame-loop benchmarks and the balance run: `dotnet run -c Release --project bench/Flickblade.Bench [-- engine|battle|balance]`.
var which = args.Length > 0 ? args[0] : "engine";
switch (which)
{
    case "engine":
        EngineFrameBenchmark.Run();
        return 0;
    case "battle":
        BattleSimulationBenchmark.Run();
        return 0;
    case "balance":
        // balance [area to reach, default 3] [simulated hours at most, default 6] [seed, default 1] [csv file]
        int Arg(int i, int fallback) => args.Length > i ? int.Parse(args[i], System.Globalization.CultureInfo.InvariantCulture) : fallback;
        return BalanceRun.Run(Arg(1, 3), Arg(2, 6), Arg(3, 1), args.Length > 4 ? args[4] : null);
    default:
        Console.Error.WriteLine($"unknown benchmark '{which}'; known: engine, battle, balance");
        return 2;
}
