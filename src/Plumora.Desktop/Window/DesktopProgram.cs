namespace Plumora.Desktop.Window;

/// <summary>Reads the options and runs the game headless or in its window.</summary>
public static class DesktopProgram
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var options = CommandLine.TryParse(args, out var error);
        if (options == null)
        {
            errors.WriteLine(error);
            errors.WriteLine();
            errors.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }

        var log = new ConsoleEngineLog();
        var dataDirectory = DesktopDataFolder.Resolve(options.DataDirectory);
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Plumora cannot use the data folder '{dataDirectory}': {e.Message}");
            return 2;
        }

        if (options.Headless) return HeadlessRun.Run(options, dataDirectory, log, output);

        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            errors.WriteLine(problem);
            return 2;
        }
        return new GameWindow(options, dataDirectory, log, output).Run();
    }
}
