using System.CommandLine;
using System.CommandLine.Parsing;

namespace Bixie.Desktop.Startup;

/// <summary>What the command lines of the game and of the workbench share.</summary>
public static class CommandLines
{
    public const int UsageExitCode = 2;

    public static Option<Language?> LanguageOption(string description) => new("--language")
    {
        Description = description,
        HelpName = "en|zh",
        CustomParser = given => Enum.GetValues<Language>().Where(language => LanguageCode(language) == given.Tokens[0].Value)
            .Cast<Language?>().FirstOrDefault() ?? Refuse<Language?>(given, "write en or zh"),
    };

    /// <summary>How the language option writes a language.</summary>
    public static string LanguageCode(Language language) => language == Language.Chinese ? "zh" : "en";

    /// <param name="unsaid">What the screen is without the option, where that is not the design size.</param>
    public static Option<ScreenSize> SizeOption(string? unsaid = null) => new("--size")
    {
        Description = "The size of the game's screen. A window scales it to fit." + (unsaid is null ? "" : $" Without it, {unsaid}."),
        HelpName = "WIDTHxHEIGHT",
        DefaultValueFactory = _ => ScreenSize.Design,
        CustomParser = given => ScreenSize.Parse(given.Tokens[0].Value) ?? Refuse<ScreenSize>(given, ScreenSize.Rule),
    };

    /// <summary>For a parser of an option's value: reports it as wrong, and says what would be right.</summary>
    public static T Refuse<T>(ArgumentResult given, string advice)
    {
        var name = given.Parent is OptionResult option ? option.Option.Name : given.Argument.Name;
        given.AddError($"{name} cannot be '{string.Join(' ', given.Tokens)}': {advice}.");
        return default!;
    }

    /// <summary>Runs a command. A wrong command line, or a start that fails, costs one line and no stack trace.</summary>
    /// <param name="refused">Where the line is also shown, in the language that the command line asks for.</param>
    public static int Run(Command command, string[] arguments, string program, Refused? refused = null)
    {
        var parsed = command.Parse(arguments, new() { ResponseFileTokenReplacer = null });
        // A word that means nothing says more than the command that it leaves missing.
        if (parsed.Errors.OrderBy(error => !parsed.UnmatchedTokens.Any(word => error.Message.Contains($"'{word}'")))
            .FirstOrDefault() is { } mistake)
            return Fail(language => UsageMistake(mistake.Message, language), UsageExitCode);
        try
        {
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (StartupException failure)
        {
            return Fail(failure.In, failure.ExitCode);
        }
        catch (ContentException failure)
        {
            return Fail(new StartupException(failure.Message).In, 1);
        }

        int Fail(Func<Language, string> message, int exitCode)
        {
            var language = refused?.LanguageOf(parsed) ?? Language.English;
            var line = message(language).ReplaceLineEndings(" ");
            Console.Error.WriteLine($"{program}: {line}");
            refused?.Show(language, line, message(Language.English).ReplaceLineEndings(" "));
            return exitCode;
        }
    }

    public static string UsageMistake(string mistake, Language language) =>
        language == Language.Chinese ? $"命令行有误：{mistake} 请看 --help。" : $"{mistake} Try --help.";

    /// <summary>How a program tells of a refusal besides standard error: a game started from an icon has no terminal.</summary>
    /// <param name="LanguageOf">The language of the refusal, from what could be read of the command line.</param>
    /// <param name="Show">Takes the language, the refusal in it, and the refusal in English.</param>
    public sealed record Refused(Func<ParseResult, Language> LanguageOf, Action<Language, string, string> Show);
}
