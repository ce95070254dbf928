using Raylib_cs;

namespace FourLanes.Desktop.Platform;

/// <summary>
/// A small window that shows one message before the program closes, for a player who started
/// the game from a desktop and would never see a line on a terminal. Closes after a few seconds,
/// on any key or mouse button, or with the window.
/// </summary>
public static class MessageWindow
{
    const int Width = 720, Height = 180, FontSize = 20;

    public static void Show(string title, string message, double seconds = 6, string? screenshotPath = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, title);
        Raylib.SetTargetFPS(30);
        var lines = Wrap(message, Width - 48);
        int frames = (int)(seconds * 30), frame = 0;
        while (!Raylib.WindowShouldClose() && frame++ < frames)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(18, 22, 34, 255));
            int y = (Height - lines.Count * (FontSize + 8)) / 2;
            foreach (var line in lines)
            {
                Raylib.DrawText(line, 24, y, FontSize, new Color(235, 238, 245, 255));
                y += FontSize + 8;
            }
            if (frame == 2 && screenshotPath != null)
            {
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, screenshotPath);
                Raylib.UnloadImage(image);
            }
            Raylib.EndDrawing();
            if (frame > 15 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) break;
        }
        Raylib.CloseWindow();
    }

    static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(candidate, FontSize) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = candidate;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
