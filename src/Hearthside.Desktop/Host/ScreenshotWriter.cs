using Hearthside.Engine.Diagnostics;
using Raylib_cs;

namespace Hearthside.Desktop.Host;

/// <summary>Saves what has been drawn this frame; call it after drawing and before EndDrawing.</summary>
internal static class ScreenshotWriter
{
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // raylib batches 2D shapes and text until EndDrawing: flush them so the UI is in the picture.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            DebugLog.System(ok ? $"Screenshot saved to {full}" : $"Screenshot could not be written to {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            DebugLog.System($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
