using Flickblade.Bench;

// Frame-loop benchmarks: `dotnet run -c Release --project bench/Flickblade.Bench [-- engine|battle]`.
var which = args.Length > 0 ? args[0] : "engine";
switch (which)
{
    case "engine":
        EngineFrameBenchmark.Run();
        return 0;
    case "battle":
        BattleSimulationBenchmark.Run();
        return 0;
    default:
        Console.Error.WriteLine($"unknown benchmark '{which}'; known: engine, battle");
        return 2;
}
