using Huegate.Desktop;

namespace Huegate;

/// <summary>The executable's entry point.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        try
        {
            var options = LaunchOptions.Parse(arguments);
            using var data = new DataFolderLock(options.DataFolder);
            new DesktopHost(data.Folder, options.IsVerbose).Run(Runtime.GameApp.Definition, options.WindowSize);
            return 0;
        }
        catch (Exception exception) when (exception is StartException or AssetException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
