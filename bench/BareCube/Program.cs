/*
 * Opens a window and draws the cube scene for the requested number of frames or until the window
 * is closed, then exits with 0; refused arguments exit with 2. The window must be open before the
 * font is loaded, since its glyphs go into a GPU texture.
 */
using Orvanta.BareCube;
using Raylib_cs;

var options = BareOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine(BareOptions.Usage);
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (options.Msaa ? ConfigFlags.Msaa4xHint : 0));
Raylib.InitWindow(options.Width, options.Height, "Orvanta bare cube");
if (options.Empty)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    Raylib.EndDrawing();
    Raylib.CloseWindow();
    return 0;
}

Raylib.SetTargetFPS(options.Fps);
const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
Font font = File.Exists(FontPath) ? Raylib.LoadFontEx(FontPath, 64, null, 0) : Raylib.GetFontDefault();
Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
var scene = new BareScene(options.Side, font);
for (int frame = 0; frame < options.Frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    // Time comes from the frame number, not the clock, so frame 90 shows second 1.5 at any frame
    // rate.
    scene.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), frame / 60f);
    Raylib.EndDrawing();
}
Raylib.UnloadFont(font);
Raylib.CloseWindow();
return 0;
