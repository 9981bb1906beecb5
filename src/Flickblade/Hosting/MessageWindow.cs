using System.Diagnostics;
using Raylib_cs;

namespace Flickblade.Desktop.Hosting;

/// <summary>A small window that tells the player why the game is not starting, for a player who
/// started it from a desktop and sees no terminal. It closes by itself after a few seconds.</summary>
internal static class MessageWindow
{
    public const double ShownSeconds = 6;
    private const int Width = 560;
    private const int Height = 170;
    private const int FontSize = 22;
    private const int Margin = 24;
    private const int FramesBeforeCapture = 3;

    /// <summary>Shows the lines, or does nothing where no window can open.</summary>
    public static void Show(string[] lines, string? screenshotPath)
    {
        if (DisplayCheck.ProblemHere() != null) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, GameWindow.Title);
        XServer.Release();
        if (!Raylib.IsWindowReady()) return;
        try
        {
            Raylib.SetTargetFPS(30);
            var font = LoadFont(lines);
            FitWidth(font, lines);
            long shown = Stopwatch.GetTimestamp();
            bool captured = screenshotPath == null;
            int frame = 0;
            while (!Raylib.WindowShouldClose() && Stopwatch.GetElapsedTime(shown).TotalSeconds < ShownSeconds)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(20, 24, 33, 255));
                for (int i = 0; i < lines.Length; i++)
                    Raylib.DrawTextEx(font, lines[i], new Vector2(Margin, 28 + i * (FontSize + 14)), FontSize, 0, new Color(235, 238, 245, 255));
                // A few frames in: a window made wider has its new size by then.
                if (!captured && ++frame == FramesBeforeCapture)
                {
                    Rlgl.DrawRenderBatchActive();
                    Screenshot.Save(screenshotPath!, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                    captured = true;
                }
                Raylib.EndDrawing();
            }
            Raylib.UnloadFont(font);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Widens the window for a long line (a path, most often), as far as the screen allows.</summary>
    private static void FitWidth(Font font, string[] lines)
    {
        int widest = (int)MathF.Ceiling(lines.Max(line => Raylib.MeasureTextEx(font, line, FontSize, 0).X)) + 2 * Margin;
        if (widest > Width) Raylib.SetWindowSize(Math.Min(widest, Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor())), Height);
    }

    private static Font LoadFont(string[] lines)
    {
        try
        {
            var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fonts", GameFont.FileName));
            int[] codepoints = string.Concat(lines).EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
            return Raylib.LoadFontFromMemory(".otf", bytes, FontSize, codepoints, codepoints.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Raylib.GetFontDefault();
        }
    }
}
