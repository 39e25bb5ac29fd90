/*
 * Runs the command named by the first argument with the options after it, and turns the outcome
 * into an exit code: 0 for success, 1 for a failed command or a content error, 2 with the usage
 * text for a format error.
 */
using Huegate.Levels;

const string Usage = """
    Usage: Levels generate | verify | report [LEVEL | FIRST-LAST]... [--jobs N] [--seed N]
      generate  makes the levels and writes their designs, coded files, solutions and the two tables
      verify    checks the files, then wins each level in the real game by pointer
      report    prints each level's figures and how the whole set measures up
    """;

try
{
    // `VerifyCommand` starts the worker command itself, so the usage text leaves it out.
    Func<Options, TextWriter, bool> command = args.FirstOrDefault() switch
    {
        "generate" => GenerateCommand.Run,
        "verify" => VerifyCommand.Run,
        VerifyCommand.Worker => VerifyCommand.RunWorker,
        "report" => ReportCommand.Run,
        _ => throw new FormatException("Name a command."),
    };
    return command(Options.Parse(args.Skip(1)), Console.Out) ? 0 : 1;
}
catch (FormatException error)
{
    Console.Error.WriteLine($"{error.Message}\n{Usage}");
    return 2;
}
catch (ContentException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
