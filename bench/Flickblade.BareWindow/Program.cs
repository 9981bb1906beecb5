using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The floor for the game's figures: a Raylib-cs window that presents one frame and says when
// (start-up), or with `--frames N [--window WxH]` presents N cleared frames as fast as it can and
// prints their mean and 99th-percentile wall time once warm, as the game's frame meter does.
const int WarmUpFrames = 60;
int frames = 0, width = 540, height = 960;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    else if (args[i] == "--window")
    {
        var size = args[i + 1].Split('x');
        width = int.Parse(size[0], CultureInfo.InvariantCulture);
        height = int.Parse(size[1], CultureInfo.InvariantCulture);
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "Bare");
DrawFrame();
Console.WriteLine("first frame presented unix=" + (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds.ToString("F6", CultureInfo.InvariantCulture));
if (frames > WarmUpFrames)
{
    var ms = new List<double>(frames);
    for (int frame = 2; frame <= frames; frame++)
    {
        long started = Stopwatch.GetTimestamp();
        DrawFrame();
        if (frame > WarmUpFrames) ms.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }
    ms.Sort();
    double p99 = ms[(int)Math.Ceiling(ms.Count * 0.99) - 1];
    Console.Error.WriteLine(FormattableString.Invariant($"trace: bare frames={frames} measured={ms.Count} whole_ms={ms.Average():F3} whole_ms_p99={p99:F2}"));
}
Raylib.CloseWindow();

static void DrawFrame()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.DrawRectangle(10, 10, 100, 100, Color.Red);
    Raylib.EndDrawing();
}
