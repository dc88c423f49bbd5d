/*
 * Reads the options and the recording, opens a window of the recorded size and draws frames until
 * the count is reached or the window is closed. Bad options end it with code 2 before any window
 * opens. The scene's block closes before the window does, because its meshes, textures and shader
 * need the graphics context to be freed.
 */
using Orvanta.BareIsland;
using Raylib_cs;

var options = BareIslandOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine(BareIslandOptions.Usage);
    return 2;
}
IslandRecording recording;
using (var file = File.OpenRead(options.Scene))
    recording = IslandRecording.Read(file);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// Multisampling is settled when the window is created, so the flags go before InitWindow.
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (options.Msaa ? ConfigFlags.Msaa4xHint : 0));
Raylib.InitWindow(recording.Width, recording.Height, "Orvanta bare island");
Raylib.SetTargetFPS(options.Fps);
const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
Font font = File.Exists(FontPath) ? Raylib.LoadFontEx(FontPath, 64, null, 0) : Raylib.GetFontDefault();
Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
using (var scene = new BareIslandScene(recording, font, options.LeaveOut))
{
    for (int frame = 0; frame < options.Frames && !Raylib.WindowShouldClose(); frame++)
    {
        Raylib.BeginDrawing();
        scene.Draw(recording.Frames[frame % recording.Frames.Count]);
        if (options.Screenshot != null && frame == options.Frames - 1)
        {
            // Pushes out the shapes Raylib still holds queued, which would otherwise be missing
            // from the picture.
            Rlgl.DrawRenderBatchActive();
            Image shot = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(shot, options.Screenshot);
            Raylib.UnloadImage(shot);
        }
        Raylib.EndDrawing();
    }
}
Raylib.UnloadFont(font);
Raylib.CloseWindow();
return 0;
