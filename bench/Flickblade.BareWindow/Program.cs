using Raylib_cs;

// The floor for the game's start-up time: a Raylib-cs window that presents one frame and says when.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Bare");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.DarkBlue);
Raylib.DrawRectangle(10, 10, 100, 100, Color.Red);
Raylib.EndDrawing();
Console.WriteLine("first frame presented unix=" + (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds.ToString("F6", System.Globalization.CultureInfo.InvariantCulture));
Raylib.CloseWindow();
