using System.CommandLine;
using System.CommandLine.Parsing;

namespace Warline.Platform;

/// <summary>
/// The command-line conventions the game, the server and the runner share: options only, the last
/// of a repeated option wins, no response files, and the first fault as one line of text.
/// </summary>
public static class CommandLines
{
    // "@FILE" is a file name to these tools, never a file of more arguments.
    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    /// <summary>
    /// A command holding exactly these options. A plain command, not the library's root one: that
    /// brings help and version options the tools do not have, and costs start-up time to build.
    /// </summary>
    public static Command Root(string program, params Option[] options)
    {
        var root = new Command(program);
        foreach (var option in options) root.Add(option);
        return root;
    }

    public static ParseResult Parse(Command root, string[] args) => root.Parse(args, Configuration);

    /// <summary>The first fault: a word that is no option ("unknown option X"), else the first option's own message; null when none.</summary>
    public static string? FirstFault(ParseResult result)
    {
        // A bracketed first word is a directive to the library, and would otherwise pass unseen.
        var stray = result.Tokens.FirstOrDefault(t => t.Type == TokenType.Directive)?.Value ?? result.UnmatchedTokens.FirstOrDefault();
        if (stray != null) return $"unknown option {stray}";
        return result.Errors.Count > 0 ? result.Errors[0].Message : null;
    }

    /// <summary>
    /// An option with a value, read by <paramref name="read"/> (which adds an error for a bad one).
    /// Given without a value, with an empty one or with another option in its place, it is refused
    /// with <paramref name="missing"/>.
    /// </summary>
    public static Option<T> Valued<T>(string name, string missing, Func<ArgumentResult, string, T> read, T fallback)
    {
        var option = new Option<T>(name)
        {
            // Any count, so that a repeated option is not refused and the last one is taken.
            Arity = ArgumentArity.ZeroOrMore,
            DefaultValueFactory = _ => fallback,
        };
        option.CustomParser = result =>
        {
            var value = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
            if (!HasEveryValue(result.Parent as OptionResult, result.Tokens.Count) || value.Length == 0 || value.StartsWith("--", StringComparison.Ordinal))
            {
                result.AddError(missing);
                return fallback;
            }
            return read(result, value);
        };
        // A last occurrence without a value leaves no token for the parser to see.
        option.Validators.Add(result =>
        {
            if (!HasEveryValue(result, result.Tokens.Count) && !result.Errors.Any()) result.AddError(missing);
        });
        return option;
    }

    /// <summary>A text option; see <see cref="Valued{T}"/>.</summary>
    public static Option<string?> Text(string name, string missing) => Valued<string?>(name, missing, (_, value) => value, null);

    /// <summary>A switch: present or not, taking no value.</summary>
    public static Option<bool> Switch(string name) => new(name) { Arity = ArgumentArity.Zero };

    private static bool HasEveryValue(OptionResult? option, int tokens) => option == null || option.Implicit || tokens >= option.IdentifierTokenCount;
}
