using Orvanta.Desktop.Scripting;
using System.Runtime;
using Orvanta.Desktop;

var (options, error) = DesktopOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("Orvanta: " + error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}

if (DataFolderCheck.Problem(options.DataDirectory) is string folderProblem)
{
    Console.Error.WriteLine("Orvanta: " + folderProblem);
    return 2;
}

// A JIT'd start compiles the methods the last start needed on other cores, ahead of their first call, from the
// list the last start left in the data folder (compiled ahead, the build has nothing to compile and this does nothing).
const string StartupProfile = "startup.jitprofile";
ProfileOptimization.SetProfileRoot(options.DataDirectory);
ProfileOptimization.StartProfile(StartupProfile);

// Stays null when neither a script nor a frame count is given; a script path wins over a frame
// count.
List<ScriptCommand>? script = null;
if (options.ScriptPath != null)
{
    if (!File.Exists(options.ScriptPath))
    {
        Console.Error.WriteLine("Orvanta: script file not found: " + options.ScriptPath);
        return 2;
    }
    var (commands, scriptError) = ScriptParser.Parse(File.ReadAllText(options.ScriptPath), Path.GetDirectoryName(options.ScriptPath)!);
    if (commands == null)
    {
        Console.Error.WriteLine("Orvanta: " + scriptError);
        return 2;
    }
    script = commands;
}
else if (options.Frames is int frames)
{
    // The screenshot is taken at the end of the last frame.
    script = [new ScriptCommand(0, ScriptCommandKind.Frames, Frames: frames - 1)];
    // With 10 frames, nine run first and this command accounts for the tenth.
    if (options.Screenshot != null)
        script.Add(new ScriptCommand(0, ScriptCommandKind.Screenshot, options.Screenshot));
    else
        script.Add(new ScriptCommand(0, ScriptCommandKind.Frames, Frames: 1));
}

return new DesktopApp(options).Run(script);
